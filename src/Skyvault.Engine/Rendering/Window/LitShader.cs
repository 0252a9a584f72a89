using R = Raylib_cs;

namespace Skyvault.Engine;

/// <summary>
/// One variant of the lit surface shader and where its uniforms are. Plain surfaces take the cheapest
/// variant; only glossy or textured ones pay for the highlight or the picture lookup on every pixel.
/// </summary>
internal sealed unsafe class LitShader
{
    public const int Variants = 4;

    public readonly R.Shader Shader;
    public readonly int LightDir, LightColor, AmbientSky, AmbientGround, ViewPos, Emission, Gloss, Unlit, FogColor, FogRange, Uv;

    public LitShader(R.Shader shader)
    {
        Shader = shader;
        // The mesh drawing fills in the model and normal matrices once it knows where they go.
        shader.Locs[(int)R.ShaderLocationIndex.MatrixModel] = R.Raylib.GetShaderLocation(shader, "matModel");
        shader.Locs[(int)R.ShaderLocationIndex.MatrixNormal] = R.Raylib.GetShaderLocation(shader, "matNormal");
        LightDir = R.Raylib.GetShaderLocation(shader, "lightDir");
        LightColor = R.Raylib.GetShaderLocation(shader, "lightColor");
        AmbientSky = R.Raylib.GetShaderLocation(shader, "ambientSky");
        AmbientGround = R.Raylib.GetShaderLocation(shader, "ambientGround");
        ViewPos = R.Raylib.GetShaderLocation(shader, "viewPos");
        Emission = R.Raylib.GetShaderLocation(shader, "emission");
        Gloss = R.Raylib.GetShaderLocation(shader, "glossiness");
        Unlit = R.Raylib.GetShaderLocation(shader, "unlit");
        FogColor = R.Raylib.GetShaderLocation(shader, "fogColor");
        FogRange = R.Raylib.GetShaderLocation(shader, "fogRange");
        Uv = R.Raylib.GetShaderLocation(shader, "uvTransform");
    }

    public static bool IsGlossy(int variant) => (variant & 1) != 0;
    public static bool IsTextured(int variant) => (variant & 2) != 0;

    /// <summary>The variant a material is drawn with.</summary>
    public static int For(Material m) => (m.IsGlossy ? 1 : 0) | (m.MainTexture is null ? 0 : 2);
}
