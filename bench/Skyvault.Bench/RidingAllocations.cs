using Skyvault.Engine;
using Skyvault.Game;

namespace Skyvault.Bench;

/// <summary>
/// What a ride's frames allocate while riding: from a second after the end of the countdown (pools
/// reach their working size) to the frame before the finish line or a crash (those open the ending,
/// which may allocate). The frames that allocated anything are counted apart, with the most one took.
/// </summary>
internal sealed class RidingAllocations
{
    /// <summary>Frames of play before the count starts.</summary>
    private const int Settle = 60;

    private RideClock? clock;
    private int played;

    public long Bytes { get; private set; }
    public int Counted { get; private set; }
    public int Allocating { get; private set; }
    public long MostInAFrame { get; private set; }
    public double PerFrame => Counted > 0 ? (double)Bytes / Counted : double.NaN;
    public RideClock? Clock => clock;

    public void RunFrame(Runtime runtime, float seconds)
    {
        bool riding = clock is { Started: true, FinishTime: null } && !Motorcycle_Controller.crash;
        long before = GC.GetAllocatedBytesForCurrentThread();
        runtime.RunFrame(seconds);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        clock ??= GameObject.FindObjectOfType<RideClock>();
        if (!riding || ++played <= Settle || clock!.FinishTime is not null || BodyTrigger.finish || Motorcycle_Controller.crash) return;
        Bytes += bytes;
        Counted++;
        if (bytes > 0) Allocating++;
        MostInAFrame = Math.Max(MostInAFrame, bytes);
    }
}

