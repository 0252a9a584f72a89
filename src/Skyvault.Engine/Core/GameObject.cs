/*
 * Ties a transform, a component list and a scene together, and reports changes to the systems that
 * act on them. Construction registers the object with a scene, and later parent changes pass
 * through OnParentChanged, which keeps the root list and the subtree's scene in step. Added
 * components go to the runtime's Lifecycle, as do changes of active state in the hierarchy.
 * Lookups walk the component list and skip destroyed entries, while the static finders ask the
 * current Runtime, so they throw when none is running.
 */
namespace Skyvault.Engine;

/// <summary>A named scene object: a transform, a list of components, a tag, a layer and an active flag.</summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> components = new();
    /// <summary>
    /// This object's own flag only; activeInHierarchy combines it with the flags of its ancestors.
    /// </summary>
    private bool isActiveSelf = true;
    private int layerIndex;

    /// <summary>Creates an object in the scene being built, or else the active scene.</summary>
    public GameObject(string name, Transform? parent = null)
    {
        this.name = name;
        transform = new Transform(this);
        scene = parent?.gameObject.scene ?? Runtime.Current.Scenes.SceneForNewObjects;
        // Registered as a root even when a parent is given, because OnParentChanged takes an
        // object with no old parent out of the root list.
        scene.AddRoot(this);
        if (parent is not null) transform.SetParent(parent, keepWorld: false);
    }

    public string name { get; set; }
    public string tag { get; set; } = "Untagged";
    public Transform transform { get; }
    public Scene scene { get; internal set; }
    public IReadOnlyList<Component> Components => components;

    /// <summary>Physics layer index (see <see cref="Layers"/>).</summary>
    public int layer
    {
        get => layerIndex;
        // Raised on every assignment, even of the same value; the index is not range-checked here.
        set { layerIndex = value; LayerChanged?.Invoke(this); }
    }

    internal event Action<GameObject>? LayerChanged;

    public bool activeSelf => isActiveSelf;

    public bool activeInHierarchy
    {
        get
        {
            for (var t = transform; t is not null; t = t.parent)
                if (!t.gameObject.isActiveSelf || t.gameObject.destroyed) return false;
            return true;
        }
    }

    public void SetActive(bool value)
    {
        if (isActiveSelf == value) return;
        bool wasActive = activeInHierarchy;
        isActiveSelf = value;
        // Under an inactive parent both readings are false, so only the flag changes and Lifecycle
        // hears nothing. When they differ, !wasActive is the new state.
        if (wasActive != activeInHierarchy) Runtime.Current.Lifecycle.OnHierarchyActiveChanged(this, !wasActive);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        var c = (Component)Activator.CreateInstance(type)!;
        Attach(c);
        return c;
    }

    private void Attach(Component c)
    {
        c.gameObject = this;
        c.hooks = HookScan.For(c.GetType());
        components.Add(c);
        // Comes last, so that hooks started from here already find gameObject set and the
        // component in the list.
        Runtime.Current.Lifecycle.OnComponentAdded(c);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        // Appends without clearing, which lets GetComponentsInChildren gather a whole subtree into
        // one list.
        foreach (var c in components)
            if (c is T t && !c.destroyed) into.Add(t);
    }

    /// <summary>Every matching component on this object and its descendants, depth first (inactive ones included).</summary>
    public void GetComponentsInChildren<T>(List<T> into) where T : class
    {
        GetComponents(into);
        foreach (var child in transform.Children) child.gameObject.GetComponentsInChildren(into);
    }

    /// <summary>First matching component on this object or a descendant (inactive ones included).</summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in transform.Children)
        {
            var found = child.gameObject.GetComponentInChildren<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public bool CompareTag(string t) => tag == t;

    /// <summary>
    /// Matches by reference because EngineObject equality treats two destroyed components as equal,
    /// so List.Remove could take out the wrong one.
    /// </summary>
    internal void RemoveComponent(Component c) => components.RemoveByReference(c);

    internal void OnParentChanged(Transform? oldParent)
    {
        // Must precede SetSceneRecursive, while scene still names the one whose root list holds
        // this object. An object detached to the root stays in its current scene.
        if (oldParent is null) scene.RemoveRoot(this);
        if (transform.parent is null) scene.AddRoot(this);
        else SetSceneRecursive(transform.parent.gameObject.scene);
    }

    internal void SetSceneRecursive(Scene s)
    {
        scene = s;
        foreach (var ch in transform.Children) ch.gameObject.SetSceneRecursive(s);
    }

    // Finding, over the loaded scenes.
    public static GameObject? Find(string name) => Runtime.Current.Scenes.FindActiveByName(name);
    public static GameObject? FindWithTag(string tag) => Runtime.Current.Scenes.FindByTag(tag);
    public static List<GameObject> FindGameObjectsWithTag(string tag) => Runtime.Current.Scenes.FindAllByTag(tag);
    public static T? FindObjectOfType<T>() where T : Component => Runtime.Current.Lifecycle.FindLive<T>();
    public static List<T> FindObjectsOfType<T>() where T : Component => Runtime.Current.Lifecycle.FindAllLive<T>();

    public override string ToString() => name;
}
