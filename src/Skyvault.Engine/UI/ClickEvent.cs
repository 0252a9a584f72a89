/*
 * Keeps one ordered list of parameterless actions and runs it on Invoke. Binding by name looks the
 * method up by reflection once, when it is added, and closes over the fixed argument, so bound
 * methods and plain delegates are called alike. The owner string only names the event in log
 * messages.
 */
using System.Reflection;

namespace Skyvault.Engine;

/// <summary>
/// The listeners of a button: handlers bound by method name (with no argument, or an int, bool or
/// string one, as scenes bind them) and delegates added at run time. They run in the order added; one
/// that throws is logged and the others still run.
/// </summary>
public sealed class ClickEvent
{
    private readonly List<Action> listeners = new();
    private readonly string owner;

    internal ClickEvent(string owner) { this.owner = owner; }

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);
    /// <summary>
    /// Removes the first equal delegate; a lambda written out again is a different one, so the
    /// caller must keep the instance it added.
    /// </summary>
    public void RemoveListener(Action listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Binds <c>target.method()</c>.</summary>
    public bool AddListener(object target, string method) => Bind(target, method, null, null);
    /// <summary>Binds <c>target.method(argument)</c>.</summary>
    public bool AddListener(object target, string method, int argument) => Bind(target, method, typeof(int), argument);
    public bool AddListener(object target, string method, bool argument) => Bind(target, method, typeof(bool), argument);
    public bool AddListener(object target, string method, string argument) => Bind(target, method, typeof(string), argument);

    /// <summary>
    /// A null argType means no parameter; a null argument alone does not, since a string argument
    /// may be null.
    /// </summary>
    private bool Bind(object target, string method, Type? argType, object? argument)
    {
        var types = argType is null ? Type.EmptyTypes : new[] { argType };
        // Finds non-public instance methods too, but not static ones or a base class's private
        // ones.
        var m = target.GetType().GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, types, null);
        if (m is null)
        {
            string sig = argType is null ? "()" : $"({argType.Name})";
            Log.Error($"Button '{owner}': {target.GetType().Name} has no method {method}{sig} to bind");
            return false;
        }
        // The guard sends a null string to the last arm, as type patterns never match null. The
        // method must return void, or CreateDelegate throws.
        listeners.Add(argument switch
        {
            null when argType is null => (Action)Delegate.CreateDelegate(typeof(Action), target, m),
            int i => Curry((Action<int>)Delegate.CreateDelegate(typeof(Action<int>), target, m), i),
            bool b => Curry((Action<bool>)Delegate.CreateDelegate(typeof(Action<bool>), target, m), b),
            _ => Curry((Action<string>)Delegate.CreateDelegate(typeof(Action<string>), target, m), (string)argument!),
        });
        return true;
    }

    private static Action Curry<T>(Action<T> handler, T argument) => () => handler(argument);

    public void Invoke()
    {
        if (listeners.Count == 0) return;
        // Iterates a copy because a handler may add or remove listeners, which would break
        // enumeration of the live list; such changes count from the next Invoke.
        foreach (var listener in listeners.ToArray())
        {
            try { listener(); }
            catch (Exception ex)
            {
                var inner = ex is TargetInvocationException { InnerException: { } e } ? e : ex;
                Log.Error($"Click handler of '{owner}' failed: {inner.GetType().Name}: {inner.Message}");
            }
        }
    }
}
