namespace Skyvault.Engine;

/// <summary>
/// A behaviour attached to a scene object. Override the lifecycle hooks you need; the engine
/// only calls the per-frame hooks on types that override them.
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
    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnabled() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnPhysicsStep() { }
    protected internal virtual void OnLateFrame() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnDisabled() { }
    protected internal virtual void OnDestroyed() { }
    protected internal virtual void OnQuit() { }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => gameObject.AddComponent<T>();
    public T? GetComponentInChildren<T>() where T : class => gameObject.GetComponentInChildren<T>();

    // Delayed calls by method name, in game time.
    public void Invoke(string methodName, float delay) => Runtime.Current.DelayedCalls.Schedule(this, methodName, delay, -1f);
    public void InvokeRepeating(string methodName, float delay, float period) => Runtime.Current.DelayedCalls.Schedule(this, methodName, delay, period);
    public void CancelInvoke(string methodName) => Runtime.Current.DelayedCalls.Cancel(this, methodName);
    public void CancelInvoke() => Runtime.Current.DelayedCalls.Cancel(this, null);
    public bool IsInvoking(string methodName) => Runtime.Current.DelayedCalls.IsScheduled(this, methodName);

    // Routines: iterators stepped once per frame.
    public Routine StartRoutine(System.Collections.IEnumerator body) => Runtime.Current.Routines.Start(this, body);
    public void StopRoutine(Routine? routine) => Runtime.Current.Routines.Stop(routine);
    public void StopAllRoutines() => Runtime.Current.Routines.StopAll(this);

    public override string ToString() => $"{GetType().Name} on '{(gameObject is null ? "?" : gameObject.name)}'";
}
