using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Skyvault.ProofSearch;

/// <summary>
/// Plays a proof script in the game itself, in a fresh process, as the tests will: the ground
/// truth that the ride finishes there too, not only in the process that found it.
/// </summary>
public static class GameCheck
{
    public static string? Run(string game, LevelChoice level, string scriptFile)
    {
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
}
