using System.Reflection;
using System.Runtime.InteropServices;

namespace Skyvault.Engine;

/// <summary>Methods of a component called by name after a delay in game time, once or repeatedly.</summary>
public sealed class DelayedCalls
{
    // A struct, kept in a list that keeps its size: scheduling during a ride (a prop touched) allocates nothing.
    private struct Call
    {
        public Component Target;
        public string Name;
        public MethodInfo Method;
        public double Due;
        public float Period;
        public bool Cancelled;
    }

    private readonly List<Call> calls = new(capacity: 64);
    private readonly Func<double> now;
    private static readonly Dictionary<(Type, string), MethodInfo?> methods = new();

    internal DelayedCalls(Func<double> gameTime) { now = gameTime; }

    internal void Schedule(Component target, string name, float delay, float period)
    {
        var method = Resolve(target.GetType(), name);
        if (method is null) { Log.Error($"{target.GetType().Name} on '{target.gameObject.name}' has no method '{name}' to call later"); return; }
        calls.Add(new Call { Target = target, Name = name, Method = method, Due = now() + Math.Max(0f, delay), Period = period });
    }

    internal void Cancel(Component target, string? name)
    {
        var all = CollectionsMarshal.AsSpan(calls);
        for (int i = 0; i < all.Length; i++)
            if (ReferenceEquals(all[i].Target, target) && (name is null || all[i].Name == name)) all[i].Cancelled = true;
    }

    internal void RunDue()
    {
        double t = now();
        int count = calls.Count;
        for (int i = 0; i < count; i++)
        {
            var c = calls[i];
            if (c.Cancelled || c.Due > t) continue;
            if (c.Target.destroyed) { CollectionsMarshal.AsSpan(calls)[i].Cancelled = true; continue; }
            // Written back before the call: the method may schedule more (the list grows) or cancel this one.
            if (c.Period > 0f) c.Due += c.Period; else c.Cancelled = true;
            calls[i] = c;
            try { c.Method.Invoke(c.Target, null); }
            catch (TargetInvocationException ex) { Lifecycle.LogFailure(c.Target, c.Name, ex.InnerException ?? ex); }
        }
        calls.RemoveAll(static c => c.Cancelled);
    }

    private static MethodInfo? Resolve(Type type, string name)
    {
        lock (methods)
        {
            if (!methods.TryGetValue((type, name), out var m))
            {
                m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
                methods[(type, name)] = m;
            }
            return m;
        }
    }
}
