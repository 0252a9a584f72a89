namespace Skyvault.ProofSearch;

/// <summary>
/// What the searched rider does along a level, section by section (a section is a stretch of
/// track along x): the highest speed it rides at, how far nose-up it aims its landings, and
/// whether it turns a flip (back, or front for a level built around one) on a long flight that takes off there.
/// </summary>
public sealed class RiderPlan
{
    public const float SectionLength = 15f;
    public const float NoLimit = 99f;
    /// <summary>A landing tolerance this wide lets everything go: the rider (with hands) leans nowhere in that section.</summary>
    public const float LetGo = 90f;

    public RiderPlan(float startX, int sections)
    {
        StartX = startX;
        SpeedLimit = Enumerable.Repeat(NoLimit, sections).ToArray();
        LandingBias = new float[sections];
        AirTolerance = new float[sections];
        Flip = new bool[sections];
    }

    /// <summary>A plan that flips every flight long enough for it, for a level built around flips.</summary>
    public static RiderPlan Flipping(float startX, int sections, bool front = false)
    {
        var plan = new RiderPlan(startX, sections) { FrontFlip = front };
        Array.Fill(plan.Flip, true);
        return plan;
    }

    /// <summary>One speed along the whole level and no aims: how a rider who knows nothing of the level rides it.</summary>
    public static RiderPlan Steady(float startX, int sections, float speed)
    {
        var plan = new RiderPlan(startX, sections);
        Array.Fill(plan.SpeedLimit, speed);
        return plan;
    }

    private RiderPlan(RiderPlan other)
    {
        StartX = other.StartX;
        SpeedLimit = (float[])other.SpeedLimit.Clone();
        LandingBias = (float[])other.LandingBias.Clone();
        AirTolerance = (float[])other.AirTolerance.Clone();
        Flip = (bool[])other.Flip.Clone();
        Tolerance = other.Tolerance;
        FlipFrames = other.FlipFrames;
        FrontFlip = other.FrontFlip;
        FlipDelay = other.FlipDelay;
    }

    public float StartX { get; }
    /// <summary>m/s along x the rider stays under in each section.</summary>
    public float[] SpeedLimit { get; }
    /// <summary>Degrees added to the ground's slope as the pitch aimed for in the air.</summary>
    public float[] LandingBias { get; }
    /// <summary>Whether a long flight taking off in each section is turned into a back flip.</summary>
    public bool[] Flip { get; }
    /// <summary>Flips turn forward: the lean held is forward, not back.</summary>
    public bool FrontFlip { get; private init; }
    /// <summary>Frames a flip's lean is held.</summary>
    public int FlipFrames { get; init; } = 52;
    public const int FirstFlipDelay = 10;
    /// <summary>
    /// Frames after take-off before a flip's lean starts. Just off the lip the bike's pitch still moves,
    /// so where a flip starts then, a few frames either way change where it ends; later it lands alike.
    /// </summary>
    public int FlipDelay { get; init; } = FirstFlipDelay;
    /// <summary>Degrees of landing pitch error the rider lets go in the air.</summary>
    public float Tolerance { get; init; } = 16f;
    /// <summary>Where a section asks for its own landing tolerance (0: the plan's).</summary>
    public float[] AirTolerance { get; }

    public float ToleranceAt(int section) => AirTolerance[section] > 0f ? AirTolerance[section] : Tolerance;

    public int Sections => SpeedLimit.Length;

    public int SectionAt(float x) => Math.Clamp((int)MathF.Floor((x - StartX) / SectionLength), 0, Sections - 1);

    public RiderPlan With(int section, float? speedLimit = null, float? landingBias = null, float? tolerance = null, float? airTolerance = null, bool? flip = null, int? flipFrames = null, int? flipDelay = null)
    {
        var p = new RiderPlan(this) { Tolerance = tolerance ?? Tolerance, FlipFrames = flipFrames ?? FlipFrames, FlipDelay = flipDelay ?? FlipDelay };
        if (speedLimit is float v) p.SpeedLimit[section] = v;
        if (landingBias is float b) p.LandingBias[section] = b;
        if (airTolerance is float t) p.AirTolerance[section] = t;
        if (flip is bool f) p.Flip[section] = f;
        return p;
    }

    public override string ToString()
    {
        var parts = new List<string> { $"tolerance {Tolerance:0}" };
        string flip = FrontFlip ? "front flip" : "flip";
        if (Flip.Any(f => f)) parts.Add(FlipDelay == FirstFlipDelay ? $"{flip} {FlipFrames} frames" : $"{flip} {FlipFrames} frames after {FlipDelay}");
        for (int i = 0; i < Sections; i++)
        {
            if (SpeedLimit[i] < NoLimit) parts.Add($"s{i}:v<{SpeedLimit[i]:0}");
            if (LandingBias[i] != 0) parts.Add($"s{i}:aim{LandingBias[i]:+0;-0}");
            if (AirTolerance[i] > 0) parts.Add($"s{i}:tolerance{AirTolerance[i]:0}");
            if (Flip[i]) parts.Add($"s{i}:flip");
        }
        return string.Join(' ', parts);
    }
}
