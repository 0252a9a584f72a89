/*
 * Builds a disposable demo data folder in three ordered steps: copy the source tree, rebuild the
 * encrypted documents for the given server, then redirect the probe address in the copied
 * settings.
 */
using System.Text.RegularExpressions;

namespace Skyvault.PromoData;

/// <summary>A copy of the game's data folder whose promotion documents and probe name a local promotion server.</summary>
public static partial class DemoData
{
    public static void Make(string fromDataDir, string toDir, string server)
    {
        // Empties the target first, since File.Copy throws when a file already exists.
        if (Directory.Exists(toDir)) Directory.Delete(toDir, recursive: true);
        Copy(fromDataDir, toDir);
        // Needs the copied passphrase file: without one, Build would make a new passphrase.
        DataFiles.Build(toDir, new DataFiles.Context(server));
        var settings = Path.Combine(toDir, "ads", "crosspromo.xml");
        if (File.Exists(settings))
            File.WriteAllText(settings, ProbeAttribute().Replace(File.ReadAllText(settings), $"probeUrl=\"{server}{PromoSite.ProbePath}\""));
    }

    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var dir in Directory.GetDirectories(from)) Copy(dir, Path.Combine(to, Path.GetFileName(dir)));
    }

    [GeneratedRegex("probeUrl=\"[^\"]*\"")]
    private static partial Regex ProbeAttribute();
}
