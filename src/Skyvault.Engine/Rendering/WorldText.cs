namespace Skyvault.Engine;

/// <summary>
/// Text that hangs in the world at its object's position, always facing the viewer and sized in
/// world units, so it shrinks with distance like the objects around it.
/// </summary>
public sealed class WorldText : Component
{
    public string Text { get; set; } = "";
    /// <summary>Height of a line in world units.</summary>
    public float CharacterSize { get; set; } = 0.5f;
    public Color Color { get; set; } = Color.White;
    public bool Bold { get; set; } = true;
    /// <summary>A soft dark copy behind the letters keeps them readable over bright skies.</summary>
    public Color ShadowColor { get; set; } = new(0f, 0f, 0f, 0.45f);

    internal readonly TextLayout Layout = new();

    protected override void OnEnabled() => RenderWorld.Add(RenderWorld.Current.Texts, this);
    protected override void OnDisabled() => RenderWorld.Current.Texts.RemoveByReference(this);
}
