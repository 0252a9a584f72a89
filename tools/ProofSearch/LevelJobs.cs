using System.Diagnostics;
using System.Globalization;
using Skyvault.Game;

namespace Skyvault.ProofSearch;

/// <summary>
/// Runs one child process of a tool per level, a few at once (the engine keeps one running game per
/// process), and passes on the lines the children mark as results: as they come, then all of them in
/// level order once every child is done.
/// </summary>
public static class LevelJobs
{
    /// <summary>
    /// Runs the tool itself again for each level with <paramref name="args"/> before the level's name;
    /// returns the number of children that failed, and their result lines in level order.
    /// </summary>
    public static int Run(IReadOnlyList<string> levels, IReadOnlyList<string> args, int parallel, Func<string, bool> isResult, out List<string> inOrder)
    {
        var self = Environment.ProcessPath!;
        var dll = System.Reflection.Assembly.GetEntryAssembly()!.Location;
        int failures = 0;
        var results = new List<(int order, string line)>();
        Parallel.For(0, levels.Count, new ParallelOptions { MaxDegreeOfParallelism = parallel }, i =>
        {
            var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
            if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(dll);
            foreach (var a in args) start.ArgumentList.Add(a);
            start.ArgumentList.Add(levels[i]);
            using var child = Process.Start(start)!;
            string? line;
            while ((line = child.StandardOutput.ReadLine()) is not null)
            {
                if (!isResult(line)) continue;
                Console.WriteLine(line);
                lock (results) results.Add((i, line));
            }
            child.WaitForExit();
            if (child.ExitCode != 0) Interlocked.Increment(ref failures);
        });
        inOrder = results.OrderBy(r => r.order).Select(r => r.line).ToList();
        Console.WriteLine("In level order:");
        foreach (var line in inOrder) Console.WriteLine(line);
        return failures;
    }

    /// <summary>The game's data folder: the nearest "data" with levels above the working folder, else the one beside the tool.</summary>
    public static string FindData()
    {
        for (var d = new DirectoryInfo(Directory.GetCurrentDirectory()); d is not null; d = d.Parent)
            if (Directory.Exists(Path.Combine(d.FullName, "data", "levels"))) return Path.Combine(d.FullName, "data");
        return Path.Combine(AppContext.BaseDirectory, "data");
    }

    public static List<string> AllLevels() => Enumerable.Range(0, LevelLibrary.Count).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToList();
}
