namespace Skyvault.Engine;

/// <summary>
/// The scene's sun: a directional light shining along its object's forward axis. The first
/// enabled light lights the scene; surfaces facing away get the ambient colours only.
/// </summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = new(1f, 0.97f, 0.9f);
    public float Intensity { get; set; } = 1f;

    protected override void OnEnabled() => RenderWorld.Add(RenderWorld.Current.Lights, this);
    protected override void OnDisabled() => RenderWorld.Current.Lights.RemoveByReference(this);

    /// <summary>The direction the light travels, in world axes.</summary>
    public System.Numerics.Vector3 Direction => transform.Forward;
}
