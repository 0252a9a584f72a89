namespace Skyvault.LevelForge;

/// <summary>Jumps built for a flip: long air, and a landing that follows the fall line.</summary>
public static class Landers
{
    /// <summary>
    /// A kicker of <paramref name="kick"/> degrees over a <paramref name="gap"/> m gap onto a landing
    /// <paramref name="dy"/> m away that starts <paramref name="from"/> degrees down and steepens to
    /// <paramref name="to"/> over <paramref name="curve"/> m, as a flight does as it falls, runs on
    /// <paramref name="landing"/> m and comes back to level over <paramref name="runOut"/> m. A bike
    /// that comes in a little short or long still meets the slope at about its own angle, and the steep
    /// slope takes a flip let go of early or late: a back flip counts from 40 degrees short of level.
    /// </summary>
    public static Track FlipJump(this Track t, float kick, float gap, float dy, float from, float to, float curve, float landing, float runOut, float kickLength = 8f)
    {
        t.Bend(kick, kickLength);
        t.Note($"a {kick:0} degree kicker over a {gap:0} m gap onto a landing {-dy:0.#} m down that steepens from {from:0} to {to:0} degrees along the fall line: air for a flip");
        t.Gap(gap, dy, -from);
        return t.Bend(-to, curve).Road(landing, "Obj").Bend(0f, runOut);
    }
}
