/*
 * Keeps started iterators in one list and drives them on the shared clock. Start runs a body to
 * its first yield, and Step then resumes those whose wait is over, in two passes a frame. Stopping
 * only marks a routine done; the end-of-frame pass removes it, so the list never shrinks while
 * being walked.
 */
using System.Collections;

namespace Skyvault.Engine;

/// <summary>All running routines, stepped after the frame hooks and again after drawing.</summary>
public sealed class Routines
{
    private readonly List<Routine> running = new();
    private readonly GameTime time;
    private static readonly Predicate<Routine> Finished = r => r.IsDone;

    internal Routines(GameTime time) { this.time = time; }

    internal Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        if (!owner.gameObject.activeInHierarchy)
        {
            Log.Warning($"Routine not started: '{owner.gameObject.name}' is inactive");
            r.Stop();
            return r;
        }
        running.Add(r);
        r.Advance(time); // runs to its first yield at once
        return r;
    }

    internal void Stop(Routine? r) => r?.Stop();

    internal void StopAll(Component owner)
    {
        foreach (var r in running)
            if (ReferenceEquals(r.Owner, owner)) r.Stop();
    }

    internal void Step(bool endOfFrame)
    {
        // The count is fixed up front: a routine started during this pass has already run to its
        // first yield and must wait for a later pass.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.IsDone) continue;
            if (r.Owner.destroyed || !r.Owner.gameObject.activeInHierarchy) { r.Stop(); continue; }
            r.Step(time, endOfFrame);
        }
        if (endOfFrame) running.RemoveAll(Finished);
    }
}
