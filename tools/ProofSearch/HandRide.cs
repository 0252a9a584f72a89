namespace Skyvault.ProofSearch;

/// <summary>
/// A ride scripted by a person (a designer's own inputs, "FRAME COMMAND" lines) taken as a level's
/// proof when it passes what a searched one must: it finishes (with a flip where the level asks for
/// one), it is paced for hands, and it bears the shifts and jitter.
/// </summary>
public static class HandRide
{
    public static (string script, RideResult ride, string detail)? Take(LevelChoice level, string path)
    {
        if (!File.Exists(path))
        {
            Console.WriteLine($"[{level.Title}] NOT FOUND: no script at {path}");
            return null;
        }
        var lines = File.ReadAllLines(path).Select(l => l.Trim())
            .Where(l => l.Length > 0 && l[0] != '#' && !l.EndsWith(" quit", StringComparison.Ordinal)).ToList();
        string body = ProofScript.Body(lines);
        var ride = ProofScript.Replay(level, body);
        if (!ride.Proves(level))
        {
            Console.WriteLine($"[{level.Title}] NOT FOUND: the script does not prove it ({(ride.Finished ? "finished without a flip" : $"{ride.Why} at x {ride.MaxX:0.0}")})");
            return null;
        }
        var margins = Margins.Check(level, body, stopEarly: false);
        string? pacing = Skyvault.Game.ProofTiming.PacingFault(body, ride.Frames);
        if (!margins.Holds || pacing is not null)
        {
            Console.WriteLine($"[{level.Title}] NOT FOUND: the script is not a person's ({pacing ?? $"margins {margins}, weakest at x {margins.WeakestX:0.0}"})");
            return null;
        }
        string source = $"Ridden by hand ({Path.GetFileName(path)}) and checked by tools/ProofSearch --script.";
        return (ProofScript.Compose(level, source, lines, ride, margins), ride, $"{lines.Count + 1} lines, margins {margins}");
    }
}
