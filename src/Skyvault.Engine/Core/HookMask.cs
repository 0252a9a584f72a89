/*
 * Finds by reflection which hooks a component type overrides. GameObject.Attach stores the mask on
 * the component, and Lifecycle reads it to choose the per-frame lists and the quit calls.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Skyvault.Engine;

/// <summary>Which per-frame hooks a component type overrides, so the engine skips the rest.</summary>
[Flags]
internal enum HookMask
{
    None = 0,
    Frame = 1,
    PhysicsStep = 2,
    LateFrame = 4,
    Trigger = 8,
    Collision = 16,
    Quit = 32,
}

internal static class HookScan
{
    private static readonly ConcurrentDictionary<Type, HookMask> cache = new();

    /// <summary>
    /// Reflection is slow, so the result is kept per type; a race may scan twice, but with the same
    /// result.
    /// </summary>
    public static HookMask For(Type type) => cache.GetOrAdd(type, Scan);

    private static HookMask Scan(Type type)
    {
        HookMask mask = HookMask.None;
        if (Overrides(type, "OnFrame")) mask |= HookMask.Frame;
        if (Overrides(type, "OnPhysicsStep")) mask |= HookMask.PhysicsStep;
        if (Overrides(type, "OnLateFrame")) mask |= HookMask.LateFrame;
        if (Overrides(type, "OnTriggerEnter")) mask |= HookMask.Trigger;
        if (Overrides(type, "OnCollisionEnter")) mask |= HookMask.Collision;
        if (Overrides(type, "OnQuit")) mask |= HookMask.Quit;
        return mask;
    }

    private static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        // An override in an intermediate base class counts too, since its declaring type is not
        // Component.
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
