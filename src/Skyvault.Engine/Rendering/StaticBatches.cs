using System.Numerics;

namespace Skyvault.Engine;

/// <summary>
/// The scene's static renderers merged by look and by region: one batch per look in each cube of
/// <see cref="CellSize"/> metres, so a level of any length costs only the few cells in view; and
/// the pieces that ride on one parent merged by look in the parent's axes. Merging happens when a frame is drawn (never headless): once after the scene is built, and
/// again only for a batch whose members changed.
/// </summary>
internal sealed class StaticBatches
{
    public const float CellSize = 48f;

    private readonly List<MeshRenderer> pending = new();
    private readonly List<StaticBatch> batches = new();
    private readonly Dictionary<(MaterialLook look, Transform? anchor, int x, int y, int z), StaticBatch> byKey = new();
    private readonly List<Mesh> dropped = new();

    public IReadOnlyList<StaticBatch> All => batches;

    /// <summary>Merged meshes replaced or emptied since the last call, whose card copies can go.</summary>
    public List<Mesh> Dropped => dropped;

    public void Join(MeshRenderer r)
    {
        if (!r.Mergeable || r.Batch is not null || r.Pending) return;
        r.Pending = true;
        pending.Add(r);
    }

    public void Leave(MeshRenderer r)
    {
        r.Pending = false;
        r.Batch?.Remove(r);
    }

    /// <summary>A merged renderer moved or changed: it is drawn on its own from now on.</summary>
    public void Changed(MeshRenderer r)
    {
        if (r.Batch is null) return;
        Leave(r);
        r.Unbatchable = true;
    }

    /// <summary>Something now moves the object silently (a body): its static renderers, and those below it, are drawn on their own.</summary>
    public void Unmerge(Transform root)
    {
        var renderer = root.gameObject.GetComponent<MeshRenderer>();
        if (renderer is { IsStatic: true, Batch.Anchor: null } || renderer is { IsStatic: true, Batch: null })
        {
            Leave(renderer);
            renderer.Unbatchable = true;
        }
        foreach (var child in root.Children) Unmerge(child);
    }

    /// <summary>Brings the batches up to date with their members; allocates only when something changed. True when a batch was merged anew.</summary>
    public bool Refresh()
    {
        for (int i = 0; i < batches.Count; i++)
            while (batches[i].FirstChanged() is { } changed) Changed(changed);
        for (int i = 0; i < pending.Count; i++)
        {
            var r = pending[i];
            if (!r.Pending) continue;
            r.Pending = false;
            if (r.Mesh is null || r.SharedMaterial.IsTransparent || !r.IsActiveAndEnabled || !r.Mergeable) continue;
            // A static renderer is merged in the world; a piece on a parent in that parent's axes.
            var anchor = r.IsStatic ? null : r.transform.parent;
            if (!r.IsStatic && anchor is null) continue;
            var at = anchor is null ? r.transform.Position : Vector3.Zero;
            var key = (r.SharedMaterial.Look, anchor, Cell(at.X), Cell(at.Y), Cell(at.Z));
            if (!byKey.TryGetValue(key, out var batch))
            {
                batch = new StaticBatch(key.Look, anchor);
                byKey.Add(key, batch);
                batches.Add(batch);
            }
            batch.Add(r);
        }
        pending.Clear();
        bool rebuilt = false;
        for (int i = batches.Count - 1; i >= 0; i--)
        {
            var b = batches[i];
            rebuilt |= b.RebuildIfDirty(dropped);
            if (b.Members.Count > 0) continue;
            batches.RemoveAt(i);
            RemoveKey(b);
        }
        return rebuilt;
    }

    private void RemoveKey(StaticBatch b)
    {
        foreach (var (key, value) in byKey)
            if (value == b) { byKey.Remove(key); return; }
    }

    /// <summary>
    /// Cells are centred on the origin: a track rides along y = 0 and z = 0, and cells bounded there split its
    /// body, its edge lines and its dashes into four meshes for every stretch of road.
    /// </summary>
    private static int Cell(float v) => (int)MathF.Floor(v / CellSize + 0.5f);

    /// <summary>The scene was left: every batch goes; members that live on (kept across scenes) wait to be merged again.</summary>
    public void Clear()
    {
        foreach (var b in batches)
        {
            foreach (var p in b.Parts) p.DropInto(dropped);
            for (int i = b.Members.Count - 1; i >= 0; i--)
            {
                var r = b.Members[i];
                b.Remove(r);
                if (r.IsActiveAndEnabled) Join(r);
            }
        }
        batches.Clear();
        byKey.Clear();
        for (int i = pending.Count - 1; i >= 0; i--)
            if (!pending[i].Pending || pending[i].destroyed) pending.RemoveAt(i);
    }
}
