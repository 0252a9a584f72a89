using System.Globalization;

namespace Skyvault.LevelForge;

/// <summary>
/// Lays a level's track like a pen: each call adds a piece where the last one ended, at the heading
/// it ended with, and writes the piece's line. Supports, the finish's run-out and the kill volume
/// under everything are added from where the track went.
/// </summary>
public sealed class Track
{
    public const float Thickness = 1f;
    private const float Deg = MathF.PI / 180f;
    private readonly List<string> lines = new();
    private readonly List<(float x, float y)> underside = new();
    private int ids;

    public Track() => Flat(30f);

    /// <summary>Where the road surface is now, and where it heads (degrees, up positive).</summary>
    public float X { get; private set; } = -20f;
    public float Y { get; private set; }
    public float Heading { get; private set; }
    public float Lowest { get; private set; }
    public float Highest { get; private set; }

    public IReadOnlyList<string> Lines => lines;

    public Track Note(string text) { lines.Add("# " + text); return this; }

    /// <summary>A straight road at the current heading.</summary>
    public Track Road(float length, string tag = "Ground", string options = "", bool supported = true)
    {
        string extra = options.Length > 0 ? " " + options : "";
        if (MathF.Abs(Heading) < 0.01f)
            Add($"block {N(X + length / 2f)} {N(Y - Thickness / 2f)} {N(length)} {N(Thickness)} 0 {tag}{extra}");
        else
            Add($"curve {N(X)} {N(Y)} {N(length)} {N(Heading)} {N(Heading)} {N(Thickness)} 1 Obj{extra}");
        Advance(length, Heading, Heading, supported);
        return this;
    }

    public Track Flat(float length) => MathF.Abs(Heading) < 0.01f ? Road(length) : Bend(0f, 6f).Road(length);

    /// <summary>The road bends evenly from its heading to <paramref name="to"/> over <paramref name="length"/> metres.</summary>
    public Track Bend(float to, float length)
    {
        int segments = Math.Clamp((int)MathF.Ceiling(MathF.Abs(to - Heading) / 3f), 2, 24);
        Add($"curve {N(X)} {N(Y)} {N(length)} {N(Heading)} {N(to)} {N(Thickness)} {segments} Obj");
        Advance(length, Heading, to);
        return this;
    }

    /// <summary>A slope: bend to the angle, run along it, bend back to level.</summary>
    public Track Slope(float angle, float length, float bend = 6f) => Bend(angle, bend).Road(length).Bend(0f, bend);

    /// <summary>Nothing under the wheels for <paramref name="width"/> metres; the road goes on <paramref name="dy"/> higher, heading as given.</summary>
    public Track Gap(float width, float dy = 0f, float heading = 0f)
    {
        X += width;
        Y += dy;
        Heading = heading;
        Extent();
        return this;
    }

    /// <summary>A kicker over a gap onto a landing slope that runs out level: the usual jump.</summary>
    public Track Jump(float kick, float gap, float dy, float landing, float slope, float kickLength = 6f)
    {
        Bend(kick, kickLength);
        Note($"a {kick:0} degree kicker over a {gap:0} m gap, {(dy < 0 ? $"{-dy:0.#} m down" : dy > 0 ? $"{dy:0.#} m up" : "level")}, onto a {landing:0} m landing");
        Gap(gap, dy, -slope);
        return Road(landing, "Obj").Bend(0f, 6f);
    }

    public Track Checkpoint() { Note("checkpoint, with run-up after it"); return Add($"checkpoint {N(X)} {N(Y)}"); }

    /// <summary>A checkpoint <paramref name="ahead"/> metres on along level road the caller lays next (the road stays one piece).</summary>
    public Track CheckpointAhead(float ahead) { Note("checkpoint, with run-up after it"); return Add($"checkpoint {N(X + ahead)} {N(Y)}"); }

    /// <summary>
    /// The chase view swings wide from here (or <paramref name="ahead"/> metres on along the level road the
    /// caller lays next) until <see cref="CameraBack"/>: for a drop, a climb or a hazard above.
    /// </summary>
    public Track CameraWide(float ahead = 0f) => Add($"camchange {N(X + ahead)} {N(Y + 2f)} 1 4");
    public Track CameraBack() => Add($"camrevert {N(X)} {N(Y + 2f)} 1 4");

    /// <summary>
    /// The chase view pulls back to the side and stays low until <see cref="CameraBack"/>: a hammer's
    /// hub 5 to 6 m over the road stays in frame, arm and all, even with the bike right under it.
    /// </summary>
    public Track CameraFar() => Add($"camchange {N(X)} {N(Y + 2f)} 1 4 view=25,1.2,16");

    /// <summary>A line written as it is, for props placed against the pen's position.</summary>
    public Track Add(string line)
    {
        lines.Add(line);
        return this;
    }

    public string Id(string stem) => $"{stem}{++ids}";

    /// <summary>How many ids have been handed out: the next one ends in this plus one.</summary>
    public int Ids => ids;

    /// <summary>The finish line a few metres on, then a long level run-out.</summary>
    public Track Finish(string prop)
    {
        Flat(10f);
        Note($"the finish line and the {prop}, then room to roll out");
        Add($"finish {prop} {N(X)} {N(Y)}");
        return Road(70f);
    }

    /// <summary>Supports under the track every few metres, down to the kill volume, and the kill volume itself.</summary>
    public IEnumerable<string> Underneath()
    {
        float killTop = Lowest - 12f, left = underside.Min(u => u.x) - 20f, right = underside.Max(u => u.x) + 20f;
        yield return "# the kill volume under the whole track";
        yield return $"kill {N((left + right) / 2f)} {N(killTop - 2f)} {N(right - left)} 4";
        yield return "# supports";
        float next = float.MinValue;
        foreach (var (x, y) in underside.OrderBy(u => u.x))
        {
            if (x < next) continue;
            float top = y - Thickness, height = top - killTop;
            if (height > 1f) yield return $"support {N(x)} {N(killTop + height / 2f)} 1.2 {N(height)}";
            next = x + 18f;
        }
    }

    private void Advance(float length, float from, float to, bool supported = true)
    {
        float x0 = X, y0 = Y;
        if (MathF.Abs(to - from) < 1e-3f)
        {
            X += length * MathF.Cos(from * Deg);
            Y += length * MathF.Sin(from * Deg);
        }
        else
        {
            float radius = length / ((to - from) * Deg);
            X += radius * (MathF.Sin(to * Deg) - MathF.Sin(from * Deg));
            Y += radius * (MathF.Cos(from * Deg) - MathF.Cos(to * Deg));
        }
        Heading = to;
        if (!supported) { Extent(); return; }
        int samples = Math.Max(1, (int)(length / 8f));
        for (int i = 0; i < samples; i++)
        {
            float f = (i + 0.5f) / samples;
            underside.Add((x0 + (X - x0) * f, y0 + (Y - y0) * f));
        }
        Extent();
    }

    private void Extent()
    {
        Lowest = MathF.Min(Lowest, Y);
        Highest = MathF.Max(Highest, Y);
    }

    public static string N(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
}
