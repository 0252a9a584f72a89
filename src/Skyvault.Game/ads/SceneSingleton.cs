using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The one registered live component of a type. The first to be created registers; a later one
/// while the first lives is turned away. When the registered one is gone (destroyed with its scene,
/// or left over from an earlier run), the loaded scenes are searched again.
/// </summary>
internal sealed class SceneSingleton<T> where T : Component
{
    private T? registered;

    /// <summary>The registered component, or a live one found in the loaded scenes, or a plain null.</summary>
    public T? Instance
    {
        get
        {
            if (!IsLive(registered)) registered = GameObject.FindObjectOfType<T>();
            return registered;
        }
    }

    /// <summary>Registers the newcomer; false when another live one is registered already.</summary>
    public bool TryRegister(T newcomer)
    {
        if (IsLive(registered) && !ReferenceEquals(registered, newcomer)) return false;
        registered = newcomer;
        return true;
    }

    public bool IsRegistered(T component) => ReferenceEquals(registered, component) && IsLive(component);

    public void Forget(T leaving)
    {
        if (ReferenceEquals(registered, leaving)) registered = null;
    }

    private static bool IsLive(T? component)
    {
        if (component == null) return false;
        var scenes = Runtime.Current.Scenes;
        var scene = component.gameObject.scene;
        return ReferenceEquals(scene, scenes.ActiveScene) || ReferenceEquals(scene, scenes.Persistent);
    }
}
