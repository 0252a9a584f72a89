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
    private Mesh? mesh;
    private bool ownsCopy, isStatic, mergeWithParent;
    private Action<Transform>? onStaticMoved;

    public Mesh? Mesh
    {
        get => mesh;
        set { mesh = value; RenderWorld.Current.Statics.Changed(this); }
    }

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

    /// <summary>
    /// A promise that this object stays where it is and looks the same (track, supports, scenery):
    /// the display may then merge it with other static surfaces of the same look into one mesh.
    /// Moving it or changing its material later is safe: it is then drawn on its own.
    /// </summary>
    public bool IsStatic
    {
        get => isStatic;
        set => SetMergeFlag(ref isStatic, value);
    }

    /// <summary>
    /// A promise that this piece keeps its place on its parent (a part of a bike, a spoke of a wheel):
    /// the display may merge it with its siblings of the same look and draw them as one wherever the
    /// parent goes. Moving it on the parent or changing its material later is safe: it is then drawn on its own.
    /// </summary>
    public bool MergeWithParent
    {
        get => mergeWithParent;
        set => SetMergeFlag(ref mergeWithParent, value);
    }

    private void SetMergeFlag(ref bool flag, bool value)
    {
        if (flag == value) return;
        flag = value;
        var statics = RenderWorld.Current.Statics;
        statics.Leave(this);
        if (IsActiveAndEnabled) statics.Join(this);
    }

    /// <summary>Whether the display may merge this renderer with others.</summary>
    internal bool Mergeable => (isStatic || mergeWithParent) && !Unbatchable;

    /// <summary>Marks every renderer on an object and its descendants static (a track, a backdrop).</summary>
    public static void MarkStatic(GameObject root)
    {
        var renderers = new List<MeshRenderer>();
        root.GetComponents(renderers);
        foreach (var r in renderers) r.IsStatic = true;
        foreach (var child in root.transform.Children) MarkStatic(child.gameObject);
    }

    /// <summary>The merged mesh that draws this renderer, while it is in one.</summary>
    internal StaticBatch? Batch;

    /// <summary>Waiting to be merged at the next frame drawn.</summary>
    internal bool Pending;

    /// <summary>Set once a static renderer moved or changed after it was merged: from then on it is drawn on its own.</summary>
    internal bool Unbatchable;

    /// <summary>Told when a merged renderer's object moves: it leaves its batch for good.</summary>
    internal Action<Transform> OnStaticMoved => onStaticMoved ??= _ => RenderWorld.Current.Statics.Changed(this);

    protected override void OnEnabled()
    {
        var world = RenderWorld.Current;
        RenderWorld.Add(world.Renderers, this);
        if (isStatic || mergeWithParent) world.Statics.Join(this);
    }

    protected override void OnDisabled()
    {
        var world = RenderWorld.Current;
        world.Renderers.RemoveByReference(this);
        world.Statics.Leave(this);
    }
}
