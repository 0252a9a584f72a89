namespace Skyvault.Game;

public enum FlipKind { None, Back, Front }

/// <summary>
/// Judges flips from the frame's z angle, sampled once a frame: passing the upside-down window
/// (210-220 degrees) arms a flip; going on past 320 completes a back flip, dropping below 30 a front flip.
/// </summary>
public static class FlipRule
{
    public static FlipKind Judge(float zDegrees, ref bool flip)
    {
        if (zDegrees > 210f && zDegrees < 220f) flip = true;
        if (zDegrees > 320f && flip)
        {
            flip = false;
            return FlipKind.Back;
        }
        if (zDegrees < 30f && flip)
        {
            flip = false;
            return FlipKind.Front;
        }
        return FlipKind.None;
    }
}
