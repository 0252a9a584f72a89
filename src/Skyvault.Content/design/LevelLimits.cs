namespace Skyvault.Game;

/// <summary>
/// What a level file may ask for. Values beyond these are typing slips or hostile files: the line is
/// refused, so one stray digit cannot build a kilometre-wide block or hang the loader.
/// </summary>
public static class LevelLimits
{
    public const float Coordinate = 50_000f;
    public const float Size = 2_000f;
    public const float Angle = 360f;
    public const float Turn = 3_600f;
    public const int Segments = 64;
    public const float Seconds = 3_600f;
    public const int Pieces = 20_000;
    public const int LineLength = 1_000;
    public const long FileBytes = 4 * 1024 * 1024;
    /// <summary>Bad lines a file's load names one by one; the rest are counted in one line.</summary>
    public const int BadLinesShown = 20;
}
