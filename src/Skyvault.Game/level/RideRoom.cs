namespace Skyvault.Game;

/// <summary>
/// How much of a ride the HUD clock's texts and the ride's recording are made room for before the ride starts:
/// twice the level's bronze time, at least two minutes, or ten minutes on a level without medals. A longer ride
/// goes on as well (what it needs beyond is made as it goes); room for ten minutes on every level held some
/// 4.5 MB for a ride of one.
/// </summary>
public static class RideRoom
{
    public static float Seconds(MedalTimes? medals) => medals is { } m ? MathF.Max(2f * m.bronze, 120f) : 600f;
}
