using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Skyvault.Game;

namespace Skyvault.ProofSearch;

/// <summary>
/// Plays a proof script in the game itself, in a fresh process, as the tests will: the ground
/// truth that the ride finishes there too, not only in the process that found it.
/// </summary>
public static class GameCheck
{
    public static string? Run(string game, LevelChoice level, string scriptFile)
    {
        if (level.File is null && StaleCopy(game, level.Index) is string stale) return stale;
        var dir = Path.Combine(Path.GetTempPath(), "skyvault-check-" + Guid.NewGuid().ToString("N"));
        try
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add(game);
            foreach (var a in new[] { "--headless", "--scene", "3", "--user-dir", dir, "--input", scriptFile, "--report" }) start.ArgumentList.Add(a);
            if (level.File is string file) { start.ArgumentList.Add("--level-file"); start.ArgumentList.Add(file); }
            else { start.ArgumentList.Add("--level"); start.ArgumentList.Add(level.Index.ToString(CultureInfo.InvariantCulture)); }
            using var p = Process.Start(start)!;
            _ = p.StandardError.ReadToEndAsync();
            string output = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            var line = output.Split('\n').LastOrDefault(l => l.StartsWith("REPORT ", StringComparison.Ordinal));
            if (line is null) return $"the game printed no report (exit code {p.ExitCode})";
            var report = JsonDocument.Parse(line["REPORT ".Length..]).RootElement;
            bool finished = report.TryGetProperty("finish", out var f) && f.GetBoolean();
            bool crashed = report.GetProperty("crash").GetBoolean();
            return finished && !crashed ? null : $"in the game the ride ends with finish {finished}, crash {crashed}";
        }
        finally
        {
            try { if (Directory.Exists(dir)) Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    /// <summary>The game plays the copy of the data beside it: a level changed since the last build would be checked against its old self.</summary>
    private static string? StaleCopy(string game, int index)
    {
        var ours = LevelLibrary.PathFor(index);
        var theirs = ours is null ? null : Path.Combine(Path.GetDirectoryName(Path.GetFullPath(game))!, "data", LevelLibrary.Folder, Path.GetFileName(ours));
        if (ours is null || theirs is null || !File.Exists(theirs) || !Pieces(theirs).SequenceEqual(Pieces(ours)))
            return $"the game beside '{game}' has another copy of this level: build it again (dotnet build -c Release)";
        return null;
    }

    /// <summary>A level's lines but its medal times, which the proofs themselves set and which change no ride.</summary>
    private static IEnumerable<string> Pieces(string file) => File.ReadLines(file).Where(l => !l.StartsWith("medals ", StringComparison.Ordinal));
}
