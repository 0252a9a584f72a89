namespace Skyvault.Engine;

/// <summary>
/// The build list and the loaded scenes. Loads take effect at the end of the frame; a background
/// load prepares over a frame, then waits for its activation to be allowed.
/// </summary>
public sealed class SceneManager
{
    internal sealed record Entry(int BuildIndex, string Name, Action<Scene> Build);

    private readonly Dictionary<int, Entry> byIndex = new();
    private readonly Dictionary<string, Entry> byName = new(StringComparer.Ordinal);
    private readonly Runtime runtime;
    /// <summary>Gives the memory a scene's building grew the heap to back once the scene is drawing.</summary>
    internal SceneHeapTrim HeapTrim { get; } = new();
    private Entry? pendingLoad;
    private SceneLoadOperation? background;
    private Scene? building;

    internal SceneManager(Runtime runtime)
    {
        this.runtime = runtime;
        Persistent = new Scene("DontDestroyOnLoad", -1);
        ActiveScene = new Scene("Empty", -1);
    }

    public Scene ActiveScene { get; private set; }
    /// <summary>Objects that survive scene loads live here.</summary>
    public Scene Persistent { get; }
    internal Scene SceneForNewObjects => building ?? ActiveScene;

    /// <summary>Adds a scene to the build list (index >= 0) or as a named extra (index -1).</summary>
    public void Register(int buildIndex, string name, Action<Scene> build)
    {
        var e = new Entry(buildIndex, name, build);
        if (buildIndex >= 0) byIndex[buildIndex] = e;
        byName[name] = e;
    }

    /// <summary>Every registered scene's name: the build list in index order, then the named extras by name.</summary>
    public List<string> RegisteredNames() =>
        byName.Values.OrderBy(e => e.BuildIndex < 0 ? int.MaxValue : e.BuildIndex).ThenBy(e => e.Name, StringComparer.Ordinal).Select(e => e.Name).ToList();

    public bool Has(int buildIndex) => byIndex.ContainsKey(buildIndex);
    public bool Has(string name) => byName.ContainsKey(name);

    /// <summary>Resolves a number (a build index) or a scene name.</summary>
    public bool TryResolve(string indexOrName, out int buildIndex, out string name)
    {
        Entry? e = int.TryParse(indexOrName, out int i) ? (byIndex.TryGetValue(i, out var a) ? a : null)
            : (byName.TryGetValue(indexOrName, out var b) ? b : null);
        buildIndex = e?.BuildIndex ?? -1;
        name = e?.Name ?? "";
        return e is not null;
    }

    public void LoadScene(int buildIndex)
    {
        if (!byIndex.TryGetValue(buildIndex, out var e)) { Log.Error($"Scene with build index {buildIndex} is not in the build list"); return; }
        pendingLoad = e;
    }

    public void LoadScene(string name)
    {
        if (!byName.TryGetValue(name, out var e)) { Log.Error($"Scene '{name}' is not in the build list"); return; }
        pendingLoad = e;
    }

    public void ReloadActiveScene()
    {
        if (byName.TryGetValue(ActiveScene.name, out var e)) pendingLoad = e;
        else Log.Error($"Active scene '{ActiveScene.name}' cannot be reloaded");
    }

    public SceneLoadOperation? LoadSceneAsync(int buildIndex) =>
        byIndex.TryGetValue(buildIndex, out var e) ? StartBackground(e) : Missing($"build index {buildIndex}");

    public SceneLoadOperation? LoadSceneAsync(string name) =>
        byName.TryGetValue(name, out var e) ? StartBackground(e) : Missing($"'{name}'");

    private SceneLoadOperation? Missing(string what)
    {
        Log.Error($"Scene {what} is not in the build list");
        return null;
    }

    private SceneLoadOperation StartBackground(Entry e)
    {
        background = new SceneLoadOperation(e);
        return background;
    }

    internal void MakePersistent(GameObject go)
    {
        var root = go.transform.root.gameObject;
        root.scene.RemoveRoot(root);
        Persistent.AddRoot(root);
        root.SetSceneRecursive(Persistent);
    }

    /// <summary>End of frame: advance a background load and perform any switch that is due.</summary>
    internal void EndOfFrame()
    {
        HeapTrim.EndFrame(runtime.Display.Windowed);
        if (background is not null)
        {
            if (background.FramesWaited++ >= 1) background.Prepared();
            if (background.Progress >= 0.9f && background.AllowSceneActivation && pendingLoad is null)
            {
                var op = background;
                background = null;
                Switch(op.Target);
                op.Finished();
                return;
            }
        }
        if (pendingLoad is not null)
        {
            var e = pendingLoad;
            pendingLoad = null;
            Switch(e);
        }
    }

    /// <summary>Loads a scene right now; used at start-up.</summary>
    internal void SwitchNow(int buildIndex) { if (byIndex.TryGetValue(buildIndex, out var e)) Switch(e); }
    internal void SwitchNow(string name) { if (byName.TryGetValue(name, out var e)) Switch(e); }

    private void Switch(Entry e)
    {
        Unload(ActiveScene);
        runtime.Render.ResetSettings(); // no scene inherits the last one's sky, ambient light or fog
        runtime.Render.SceneUnloaded();
        runtime.Display.ReleaseSceneResources();
        runtime.Time.StartSceneClock();
        runtime.Playback?.SceneLoaded();
        var scene = new Scene(e.Name, e.BuildIndex);
        ActiveScene = scene;
        building = scene;
        runtime.Lifecycle.DeferActivation = true;
        try { e.Build(scene); }
        catch (Exception ex) { Log.Error($"Building scene '{e.Name}' failed: {ex}"); }
        finally
        {
            building = null;
            runtime.Lifecycle.DeferActivation = false;
        }
        runtime.Lifecycle.FlushDeferred();
        Log.Info($"Scene '{e.Name}' ({e.BuildIndex}) loaded");
        HeapTrim.SceneLoaded();
    }

    private void Unload(Scene scene)
    {
        var roots = scene.RootObjects.ToArray();
        for (int i = roots.Length - 1; i >= 0; i--) runtime.DestroyNow(roots[i]);
        runtime.Lifecycle.CompactIfNeeded();
    }

    internal GameObject? FindActiveByName(string name) => ActiveScene.FindActive(name) ?? Persistent.FindActive(name);

    /// <summary>Allocates nothing: camera triggers look their target up while riding.</summary>
    internal GameObject? FindByTag(string tag) => ActiveScene.FindActive(tag, byTag: true) ?? Persistent.FindActive(tag, byTag: true);

    internal List<GameObject> FindAllByTag(string tag)
    {
        var list = new List<GameObject>();
        ActiveScene.CollectByTag(tag, list);
        Persistent.CollectByTag(tag, list);
        return list;
    }
}
