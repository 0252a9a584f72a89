/*
 * Drives components from creation to destruction. OnComponentAdded files each one by its hook mask
 * and activates it at once, or leaves it to FlushDeferred during a scene build. Enabling queues it
 * for RunStarts, and the frame passes call only started components. The flags created,
 * enabledCalled and started on the component keep hooks from repeating. DestroyComponent only
 * marks a component; CompactIfNeeded later drops it from the lists.
 */
namespace Skyvault.Engine;

/// <summary>
/// Keeps every live component and calls its hooks in the engine's order. A hook that throws is
/// logged with the object's name and only that call is lost.
/// </summary>
public sealed class Lifecycle
{
    private readonly List<Component> all = new();
    private readonly List<Component> frame = new();
    private readonly List<Component> physics = new();
    private readonly List<Component> late = new();
    private readonly List<Component> pendingStart = new();
    private readonly List<Component> deferred = new();
    /// <summary>
    /// Set by DestroyComponent, so destroyed entries stay in the lists, and indexes do not shift,
    /// until CompactIfNeeded runs.
    /// </summary>
    private bool needsCompaction;
    private static readonly Predicate<Component> IsDestroyed = c => c.destroyed;

    internal enum Hook { Create, Enabled, Start, Frame, PhysicsStep, LateFrame, Disabled, Destroyed, Quit }

    /// <summary>While a scene is being built, new components wait until the build is done.</summary>
    internal bool DeferActivation { get; set; }

    internal void OnComponentAdded(Component c)
    {
        all.Add(c);
        if ((c.hooks & HookMask.Frame) != 0) frame.Add(c);
        if ((c.hooks & HookMask.PhysicsStep) != 0) physics.Add(c);
        if ((c.hooks & HookMask.LateFrame) != 0) late.Add(c);
        if (DeferActivation) { deferred.Add(c); return; }
        if (c.gameObject.activeInHierarchy) Activate(c);
    }

    /// <summary>Runs creation and enabling for everything a scene build added, in build order.</summary>
    internal void FlushDeferred()
    {
        // Count is read again each turn, so a component that a hook adds while DeferActivation is
        // still on is activated in this same run.
        for (int i = 0; i < deferred.Count; i++)
        {
            var c = deferred[i];
            // One on an inactive object is dropped here; Walk activates it when the object becomes
            // active.
            if (!c.destroyed && c.gameObject.activeInHierarchy) Activate(c);
        }
        deferred.Clear();
    }

    private void Activate(Component c)
    {
        // The flag is set before the call, so a throwing or re-entrant OnCreate does not run
        // twice.
        if (!c.created) { c.created = true; Call(c, Hook.Create); }
        // Checked after OnCreate, which may have disabled the component, deactivated its object or
        // already led to Enable.
        if (c.Enabled && !c.enabledCalled && !c.destroyed && c.gameObject.activeInHierarchy) Enable(c);
    }

    private void Enable(Component c)
    {
        // Set before the hook, so a component that disables itself inside OnEnabled still gets
        // OnDisabled.
        c.enabledCalled = true;
        Call(c, Hook.Enabled);
        // Toggling before the first start can queue a component twice; RunStarts skips the second
        // entry because started is set by then.
        if (!c.started) pendingStart.Add(c);
    }

    private void Disable(Component c)
    {
        c.enabledCalled = false;
        Call(c, Hook.Disabled);
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        // Reads as destroyed, or deferred and not yet created; a component already created still
        // reacts during a build.
        if (c.destroyed || DeferActivation && !c.created) return;
        if (c.Enabled && c.gameObject.activeInHierarchy) Activate(c);
        else if (!c.Enabled && c.enabledCalled) Disable(c);
    }

    internal void OnHierarchyActiveChanged(GameObject go, bool becameActive)
    {
        // Components waiting in deferred are left to FlushDeferred, which checks the hierarchy
        // itself. Deactivation is handled even during a build.
        if (DeferActivation && becameActive) return;
        Walk(go, becameActive);
    }

    private void Walk(GameObject go, bool becameActive)
    {
        // A child switched off by its own flag stays inactive when its parent returns, so its
        // subtree is skipped.
        if (becameActive && !go.activeSelf) return;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.destroyed) continue;
            if (becameActive) Activate(c);
            else
            {
                if (c.enabledCalled) Disable(c);
                // After OnDisabled, so routines started in that hook stop too; disabled components
                // also lose theirs.
                Runtime.Current.Routines.StopAll(c);
            }
        }
        var children = go.transform.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i].gameObject, becameActive);
    }

    internal void RunStarts()
    {
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var c = pendingStart[i];
            // A skipped component is not lost when the list is cleared: Enable queues it again
            // while started is false.
            if (c.started || c.destroyed || !c.IsActiveAndEnabled) continue;
            c.started = true;
            Call(c, Hook.Start);
        }
        pendingStart.Clear();
    }

    internal void RunFrame() => RunList(frame, Hook.Frame);
    internal void RunPhysicsStep() => RunList(physics, Hook.PhysicsStep);
    internal void RunLateFrame() => RunList(late, Hook.LateFrame);

    private void RunList(List<Component> list, Hook hook)
    {
        int count = list.Count; // components added during the pass start next frame
        // The second bound keeps the index valid if the list shrinks during a hook.
        for (int i = 0; i < count && i < list.Count; i++)
        {
            var c = list[i];
            if (c.started && !c.destroyed && c.IsActiveAndEnabled) Call(c, hook);
        }
    }

    internal void RunQuit()
    {
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            // Unlike RunList, this does not ask for started, so a component still waiting for
            // OnStart can get OnQuit.
            if ((c.hooks & HookMask.Quit) != 0 && !c.destroyed && c.IsActiveAndEnabled) Call(c, Hook.Quit);
        }
    }

    /// <summary>Takes a component out of the game: disabled, told it is destroyed, forgotten.</summary>
    internal void DestroyComponent(Component c)
    {
        if (c.destroyed) return;
        if (c.enabledCalled) Disable(c);
        if (c.created) Call(c, Hook.Destroyed);
        // Marked only after both hooks, so inside them the component does not yet compare equal to
        // null. Stopping routines and delayed calls afterwards also catches those the hooks
        // started.
        c.destroyed = true;
        Runtime.Current.Routines.StopAll(c);
        Runtime.Current.DelayedCalls.Cancel(c, null);
        c.gameObject.RemoveComponent(c);
        needsCompaction = true;
    }

    internal void CompactIfNeeded()
    {
        if (!needsCompaction) return;
        needsCompaction = false;
        all.RemoveAll(IsDestroyed);
        frame.RemoveAll(IsDestroyed);
        physics.RemoveAll(IsDestroyed);
        late.RemoveAll(IsDestroyed);
    }

    internal T? FindLive<T>() where T : Component
    {
        foreach (var c in all)
            if (c is T t && !c.destroyed && c.gameObject.activeInHierarchy) return t;
        return null;
    }

    internal List<T> FindAllLive<T>() where T : Component
    {
        var list = new List<T>();
        foreach (var c in all)
            if (c is T t && !c.destroyed && c.gameObject.activeInHierarchy) list.Add(t);
        return list;
    }

    internal void Call(Component c, Hook hook)
    {
        try
        {
            c.CallHook(hook);
        }
        catch (Exception ex)
        {
            // Logs the enum name, such as "Frame", while the contact hooks below log their full
            // method names.
            LogFailure(c, hook.ToString(), ex);
        }
    }

    /// <summary>Contact hooks are called by the physics during its step.</summary>
    internal void CallTrigger(Component c, Collider other)
    {
        // The same conditions as in RunList, so no contact arrives before OnStart has been called.
        if (!c.started || c.destroyed || !c.IsActiveAndEnabled) return;
        try { c.CallTriggerEnter(other); }
        catch (Exception ex) { LogFailure(c, "OnTriggerEnter", ex); }
    }

    internal void CallCollision(Component c, Collision collision)
    {
        if (!c.started || c.destroyed || !c.IsActiveAndEnabled) return;
        try { c.CallCollisionEnter(collision); }
        catch (Exception ex) { LogFailure(c, "OnCollisionEnter", ex); }
    }

    internal static void LogFailure(Component c, string hook, Exception ex)
    {
        // The first stack line is the innermost frame, where the exception was thrown; without a
        // stack trace it is left empty.
        var where = ex.StackTrace?.Split('\n').FirstOrDefault()?.Trim() ?? "";
        Log.Error($"{c.GetType().Name}.{hook} on '{c.gameObject?.name}' failed: {ex.GetType().Name}: {ex.Message} {where}");
    }
}
