namespace Skyvault.Engine;

/// <summary>A loaded scene: its root objects, build index and name.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();

    internal Scene(string name, int buildIndex) { this.name = name; this.buildIndex = buildIndex; }

    public string name { get; }
    /// <summary>Build index, or -1 for scenes outside the build list (and the persistent scene).</summary>
    public int buildIndex { get; }
    public IReadOnlyList<GameObject> RootObjects => roots;

    /// <summary>An object becomes a root once: when made without a parent or when its parent is taken away.</summary>
    internal void AddRoot(GameObject go) => roots.Add(go);
    internal void RemoveRoot(GameObject go) => roots.RemoveByReference(go);

    /// <summary>The first active object, depth first, with that name (or that tag).</summary>
    internal GameObject? FindActive(string nameOrTag, bool byTag = false)
    {
        foreach (var r in roots)
        {
            var hit = FindActive(r, nameOrTag, byTag);
            if (hit is not null) return hit;
        }
        return null;
    }

    private static GameObject? FindActive(GameObject go, string nameOrTag, bool byTag)
    {
        if (go.destroyed || !go.activeSelf) return null;
        if ((byTag ? go.tag : go.name) == nameOrTag) return go;
        foreach (var ch in go.transform.Children)
        {
            var hit = FindActive(ch.gameObject, nameOrTag, byTag);
            if (hit is not null) return hit;
        }
        return null;
    }

    internal void CollectByTag(string tag, List<GameObject> into)
    {
        foreach (var r in roots) Collect(r, tag, into);
    }

    private static void Collect(GameObject go, string tag, List<GameObject> into)
    {
        if (go.destroyed || !go.activeSelf) return;
        if (go.tag == tag) into.Add(go);
        foreach (var ch in go.transform.Children) Collect(ch.gameObject, tag, into);
    }

    public override string ToString() => $"{name} ({buildIndex})";
}
