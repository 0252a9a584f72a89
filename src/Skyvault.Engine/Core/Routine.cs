using System.Collections;

namespace Skyvault.Engine;

/// <summary>
/// A running iterator owned by a component. It is stepped once per frame; what it yields decides
/// when it resumes: null (next frame), a wait object, an <see cref="AsyncOperation"/>, another
/// routine or a nested iterator.
/// </summary>
public sealed class Routine
{
    internal readonly Component Owner;
    private readonly Stack<IEnumerator> stack = new();
    private object? waitingOn;
    private double resumeAt;

    internal Routine(Component owner, IEnumerator body) { Owner = owner; stack.Push(body); }

    public bool IsDone { get; private set; }
    internal bool AtEndOfFrame => waitingOn is WaitForEndOfFrame;

    internal void Stop() { IsDone = true; stack.Clear(); waitingOn = null; }

    /// <summary>Resumes the routine if what it waits for is ready.</summary>
    internal void Step(GameTime time, bool endOfFrame)
    {
        if (IsDone) return;
        if (!Ready(time, endOfFrame)) return;
        waitingOn = null;
        Advance(time);
    }

    private bool Ready(GameTime time, bool endOfFrame) => waitingOn switch
    {
        null => !endOfFrame,
        WaitForEndOfFrame => endOfFrame,
        WaitForSeconds => !endOfFrame && time.Time >= resumeAt,
        WaitForRealSeconds => !endOfFrame && time.RealTime >= resumeAt,
        WaitUntil w => !endOfFrame && w.Condition(),
        AsyncOperation op => !endOfFrame && op.IsDone,
        Routine r => !endOfFrame && r.IsDone,
        _ => !endOfFrame,
    };

    internal void Advance(GameTime time)
    {
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception ex)
            {
                Lifecycle.LogFailure(Owner, "routine", ex);
                Stop();
                return;
            }
            if (IsDone) return; // the step stopped its own routine (for one, by deactivating its object)
            if (!more) { stack.Pop(); continue; }
            var y = top.Current;
            if (y is IEnumerator nested) { stack.Push(nested); continue; }
            waitingOn = y;
            if (y is WaitForSeconds s) resumeAt = time.Time + s.Seconds;
            else if (y is WaitForRealSeconds r) resumeAt = time.RealTime + r.Seconds;
            return;
        }
        IsDone = true;
    }
}
