namespace Skyvault.Engine;

// Hooks: when each runs, in which order, and what a throwing one loses.
//
//  OnCreate        once, when the component first exists on an object active in the hierarchy. Components
//                  a scene builder adds wait until the whole scene is built, then run in build order.
//  OnEnabled       right after OnCreate, and again each time the component is enabled or its object becomes
//                  active in the hierarchy.
//  OnStart         once, before the component's first OnPhysicsStep or OnFrame: at the start of the next frame
//                  (or after that frame's physics steps when added during them), only while active and enabled.
//  OnPhysicsStep   every fixed 0.02 s step of game time, 0..n per frame (none at time scale 0), before the
//                  world steps.
//  OnTriggerEnter, OnCollisionEnter
//                  after the world step that made the contact: pairs in collider creation order, the collider's
//                  own object first, then its body's object.
//  OnFrame         every frame, after the physics steps.
//  OnLateFrame     every frame, after every OnFrame, the delayed calls and the routines.
//  OnDisabled      when disabled, when its object leaves the active hierarchy (its routines stop too), and
//                  before OnDestroyed.
//  OnDestroyed     when destruction takes effect: at the end of the frame for Destroy, at once for a scene unload.
//  OnQuit          when the game ends, on live enabled components.
//
// A frame: input, UI events (clicks, focus), starts, physics steps, starts, OnFrame, delayed calls, routines,
// OnLateFrame, drawing, end-of-frame routines, destruction, scene switch. Within a hook list, components run in
// the order they were added; one added during a pass joins at the next frame.
//
// A hook that throws is logged with its type, hook and object name, and only that one call is lost: the other
// components still run, and the same hook runs again next time. So a throwing OnCreate still gets OnEnabled and
// a throwing OnStart is not retried (the component runs its frames without the rest of its start). A throwing
// routine stops for good; a throwing delayed call loses that call only (a repeating one comes again).

/// <summary>
/// A behaviour attached to a scene object. Override the lifecycle hooks you need (see the notes above);
/// the engine only calls the per-frame hooks on types that override them.
/// </summary>
public abstract class Component : EngineObject
{
    private bool enabled = true;
    internal bool created;
    internal bool started;
    internal bool enabledCalled;
    internal HookMask hooks;

    public GameObject gameObject { get; internal set; } = null!;
    public Transform transform => gameObject.transform;
    public string name => gameObject.name;
    public string tag => gameObject.tag;

    /// <summary>Enabled components on objects active in the hierarchy receive frame hooks.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            Runtime.Current?.Lifecycle.OnComponentEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && !destroyed && gameObject.activeInHierarchy;

    // Lifecycle hooks, in the order the engine calls them.
    protected virtual void OnCreate() { }
    protected virtual void OnEnabled() { }
    protected virtual void OnStart() { }
    protected virtual void OnFrame() { }
    protected virtual void OnPhysicsStep() { }
    protected virtual void OnLateFrame() { }
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnCollisionEnter(Collision collision) { }
    protected virtual void OnDisabled() { }
    protected virtual void OnDestroyed() { }
    protected virtual void OnQuit() { }

    /// <summary>Calls one lifecycle hook; the engine's only way in, so overrides stay protected.</summary>
    internal void CallHook(Lifecycle.Hook hook)
    {
        switch (hook)
        {
            case Lifecycle.Hook.Create: OnCreate(); break;
            case Lifecycle.Hook.Enabled: OnEnabled(); break;
            case Lifecycle.Hook.Start: OnStart(); break;
            case Lifecycle.Hook.Frame: OnFrame(); break;
            case Lifecycle.Hook.PhysicsStep: OnPhysicsStep(); break;
            case Lifecycle.Hook.LateFrame: OnLateFrame(); break;
            case Lifecycle.Hook.Disabled: OnDisabled(); break;
            case Lifecycle.Hook.Destroyed: OnDestroyed(); break;
            case Lifecycle.Hook.Quit: OnQuit(); break;
        }
    }

    internal void CallTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void CallCollisionEnter(Collision collision) => OnCollisionEnter(collision);

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => gameObject.AddComponent<T>();
    public T? GetComponentInChildren<T>() where T : class => gameObject.GetComponentInChildren<T>();

    // Delayed calls by method name, in game time.
    public void Invoke(string methodName, float delay) => Runtime.Current.DelayedCalls.Schedule(this, methodName, delay, -1f);
    public void InvokeRepeating(string methodName, float delay, float period) => Runtime.Current.DelayedCalls.Schedule(this, methodName, delay, period);
    public void CancelInvoke(string methodName) => Runtime.Current.DelayedCalls.Cancel(this, methodName);
    public void CancelInvoke() => Runtime.Current.DelayedCalls.Cancel(this, null);

    // Routines: iterators stepped once per frame.
    public Routine StartRoutine(System.Collections.IEnumerator body) => Runtime.Current.Routines.Start(this, body);
    public void StopRoutine(Routine? routine) => Runtime.Current.Routines.Stop(routine);
    public void StopAllRoutines() => Runtime.Current.Routines.StopAll(this);

    public override string ToString() => $"{GetType().Name} on '{(gameObject is null ? "?" : gameObject.name)}'";
}
