namespace Skyvault.Engine;

/// <summary>
/// Everything a display draws: the enabled cameras, renderers, lights, particle systems and world
/// texts (they register themselves while enabled) and the scene's sky and light settings.
/// </summary>
public sealed class RenderWorld
{
    internal readonly List<Camera> Cameras = new();
    internal readonly List<MeshRenderer> Renderers = new();
    internal readonly List<Light> Lights = new();
    internal readonly List<ParticleSystem> Particles = new();
    internal readonly List<WorldText> Texts = new();
    internal readonly StaticBatches Statics = new();

    /// <summary>The active scene's sky, ambient light and fog; back to the defaults at every scene switch.</summary>
    public RenderSettings Settings { get; private set; } = new();

    internal void ResetSettings() => Settings = new RenderSettings();

    internal static RenderWorld Current => Runtime.Current.Render;

    /// <summary>
    /// Registers a component that was just enabled. The lifecycle enables a component only once
    /// between disables, so no look-up is needed: a Contains here made building a long track quadratic.
    /// </summary>
    internal static void Add<T>(List<T> list, T item) where T : class => list.Add(item);

    /// <summary>The scene was left: its merged meshes go with it.</summary>
    internal void SceneUnloaded() => Statics.Clear();

    /// <summary>The first enabled light, or null: the scene is then lit by its ambient colours only.</summary>
    internal Light? MainLight => Lights.Count > 0 ? Lights[0] : null;
}
