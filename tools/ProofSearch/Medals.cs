using System.Globalization;

namespace Skyvault.ProofSearch;

/// <summary>Medal targets from the proof's ride time: gold a little slower than the proof, silver and bronze looser.</summary>
public static class Medals
{
    public const float GoldFactor = 1.1f, SilverFactor = 1.35f, BronzeFactor = 1.75f;

    public static string Line(float rideTime) =>
        string.Create(CultureInfo.InvariantCulture, $"medals {Target(rideTime, GoldFactor)} {Target(rideTime, SilverFactor)} {Target(rideTime, BronzeFactor)}");

    private static int Target(float time, float factor) => (int)MathF.Ceiling(time * factor);

    /// <summary>Writes the medals line into the level file: in place of the old one, or after the start line.</summary>
    public static void Write(string levelFile, float rideTime)
    {
        var lines = File.ReadAllLines(levelFile).ToList();
        int old = lines.FindIndex(l => l.StartsWith("medals ", StringComparison.Ordinal));
        if (old >= 0) lines[old] = Line(rideTime);
        else lines.Insert(lines.FindIndex(l => l.StartsWith("start ", StringComparison.Ordinal)) + 1, Line(rideTime));
        File.WriteAllText(levelFile, string.Join('\n', lines) + "\n");
    }
}
