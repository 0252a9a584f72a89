namespace Skyvault.Engine;

/// <summary>
/// Draws a mesh with a material at its object's transform. <see cref="SharedMaterial"/> may be
/// shared by many renderers; reading <see cref="Material"/> gives this renderer its own copy first,
/// so colouring one object leaves the others alone.
/// </summary>
public sealed class MeshRenderer : Component
{
    private static Material? fallback;
    private Material? shared;
    private bool ownsCopy;

    public Mesh? Mesh { get; set; }

    public Material SharedMaterial
    {
        get => shared ??= fallback ??= new Material("Default");
        set { shared = value; ownsCopy = false; }
    }

    /// <summary>This renderer's own material (copied from the shared one on first use).</summary>
    public Material Material
    {
        get
        {
            if (!ownsCopy)
            {
                shared = new Material(SharedMaterial);
                ownsCopy = true;
            }
            return shared!;
        }
        set { shared = value; ownsCopy = true; }
    }

    protected override void OnEnabled() => RenderWorld.Add(RenderWorld.Current.Renderers, this);
    protected override void OnDisabled() => RenderWorld.Current.Renderers.Remove(this);
}
