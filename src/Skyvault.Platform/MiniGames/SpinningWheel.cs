using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Platform.MiniGames;

/// <summary>
/// A disc of equal sectors that turns about its z axis and eases to a stop with a chosen sector under
/// the pointer at its top. Sector i's middle lies i sectors counter-clockwise from the top of the
/// disc at rest; the wheel always turns clockwise. Ticks each time a sector edge passes the pointer.
/// </summary>
public sealed class SpinningWheel : Component
{
    public int Sectors = 8;
    public float SpinSeconds = 2f;
    public int ExtraTurns = 4;

    private float from, to, elapsed, angle;
    private int lastEdge;

    public bool IsSpinning { get; private set; }
    /// <summary>The disc's turn in degrees (counter-clockwise positive; falls with every spin).</summary>
    public float Angle => angle;
    /// <summary>The sector that stopped under the pointer last (or -1 before the first spin).</summary>
    public int StoppedOn { get; private set; } = -1;

    public event Action? Ticked;
    public event Action<int>? Stopped;

    public float SectorDegrees => 360f / Sectors;

    /// <summary>Starts a turn that ends with <paramref name="sector"/> under the pointer.</summary>
    public void SpinTo(int sector)
    {
        if (IsSpinning) return;
        float middle = sector * SectorDegrees;
        float ahead = ((angle + middle) % 360f + 360f) % 360f;
        from = angle;
        to = angle - ahead - ExtraTurns * 360f;
        elapsed = 0f;
        lastEdge = Edge(angle);
        StoppedOn = sector;
        IsSpinning = true;
    }

    protected override void OnFrame()
    {
        if (!IsSpinning) return;
        elapsed += Time.deltaTime;
        float t = MathUtil.Clamp01(elapsed / SpinSeconds);
        float eased = 1f - (1f - t) * (1f - t) * (1f - t);
        SetAngle(from + (to - from) * eased);
        int edge = Edge(angle);
        if (edge != lastEdge) { lastEdge = edge; Ticked?.Invoke(); }
        if (t < 1f) return;
        IsSpinning = false;
        Stopped?.Invoke(StoppedOn);
    }

    private void SetAngle(float degrees)
    {
        angle = degrees;
        transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
    }

    /// <summary>How many sector edges have passed the pointer since the disc stood at 0 (half a sector off the middles).</summary>
    private int Edge(float degrees) => (int)MathF.Floor((degrees + SectorDegrees * 0.5f) / SectorDegrees);
}
