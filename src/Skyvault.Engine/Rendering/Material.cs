using System.Numerics;

namespace Skyvault.Engine;

public enum ShadingModel
{
    /// <summary>Lit by the scene's light and ambient colours.</summary>
    Lit,
    /// <summary>Shows its colour and texture as they are (signs, glowing strips).</summary>
    Unlit,
}

/// <summary>
/// How a surface looks: a colour ("_Color"), an optional main texture with tiling, an emission
/// colour ("_EmissionColor") and a smoothness ("_Glossiness") for the highlight. Other named colours and
/// numbers can be stored for game code. A colour with alpha below 1 draws see-through.
/// </summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string EmissionProperty = "_EmissionColor";
    public const string GlossinessProperty = "_Glossiness";

    private Dictionary<string, Color>? colors;
    private Dictionary<string, float>? floats;

    public Material(string name = "Material", ShadingModel shading = ShadingModel.Lit)
    {
        Name = name;
        Shading = shading;
    }

    /// <summary>A copy of another material, with its own copies of the named properties.</summary>
    public Material(Material source)
    {
        Name = source.Name;
        Shading = source.Shading;
        Color = source.Color;
        Emission = source.Emission;
        Glossiness = source.Glossiness;
        MainTexture = source.MainTexture;
        TextureScale = source.TextureScale;
        TextureOffset = source.TextureOffset;
        if (source.colors is not null) colors = new Dictionary<string, Color>(source.colors);
        if (source.floats is not null) floats = new Dictionary<string, float>(source.floats);
    }

    private ShadingModel shading;
    private Color color = Color.White, emission = Color.Black;
    private float glossiness = 0.2f;
    private Texture2D? mainTexture;
    private Vector2 textureScale = Vector2.One, textureOffset;

    public string Name { get; set; }
    public ShadingModel Shading { get => shading; set { shading = value; Version++; } }
    public Color Color { get => color; set { color = value; Version++; } }
    public Color Emission { get => emission; set { emission = value; Version++; } }
    /// <summary>0 is matte, 1 a sharp bright highlight.</summary>
    public float Glossiness { get => glossiness; set { glossiness = value; Version++; } }
    public Texture2D? MainTexture { get => mainTexture; set { mainTexture = value; Version++; } }
    /// <summary>How often the main texture repeats across the surface.</summary>
    public Vector2 TextureScale { get => textureScale; set { textureScale = value; Version++; } }
    public Vector2 TextureOffset { get => textureOffset; set { textureOffset = value; Version++; } }

    /// <summary>Bumped by every change to how the surface looks, so merged copies of it can tell they are stale.</summary>
    internal int Version { get; private set; }

    /// <summary>Everything but the colour and the amount of smoothness that decides how the surface is drawn: surfaces
    /// with equal looks can be drawn as one mesh, each keeping its colour and smoothness on its corners. Whether there
    /// is a highlight at all is part of the look, as matte surfaces are drawn by a cheaper shader.</summary>
    internal MaterialLook Look => new(shading, emission, mainTexture, textureScale, textureOffset, IsGlossy);

    /// <summary>Lit and with some smoothness: shows a highlight.</summary>
    internal bool IsGlossy => shading != ShadingModel.Unlit && glossiness > 0f;

    public bool IsTransparent => Color.a < 0.999f;

    public void SetColor(string property, Color value)
    {
        switch (property)
        {
            case ColorProperty: Color = value; break;
            case EmissionProperty: Emission = value; break;
            default: (colors ??= new())[property] = value; break;
        }
    }

    /// <summary>The named colour, or black when the material has none of that name.</summary>
    public Color GetColor(string property) => property switch
    {
        ColorProperty => Color,
        EmissionProperty => Emission,
        _ => colors is not null && colors.TryGetValue(property, out var c) ? c : Color.Black,
    };

    public void SetFloat(string property, float value)
    {
        if (property == GlossinessProperty) Glossiness = value;
        else (floats ??= new())[property] = value;
    }

    public float GetFloat(string property) =>
        property == GlossinessProperty ? Glossiness : floats is not null && floats.TryGetValue(property, out var f) ? f : 0f;

    public bool HasProperty(string property) =>
        property is ColorProperty or EmissionProperty or GlossinessProperty || (colors?.ContainsKey(property) ?? false) || (floats?.ContainsKey(property) ?? false);

    public override string ToString() => Name;
}

/// <summary>The drawn properties of a material but its colour and amount of smoothness, compared by value (the texture by identity).</summary>
internal readonly record struct MaterialLook(ShadingModel Shading, Color Emission, Texture2D? Texture, Vector2 TextureScale, Vector2 TextureOffset, bool Glossy);
