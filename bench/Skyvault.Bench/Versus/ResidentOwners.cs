using System.Globalization;

namespace Skyvault.Bench;

/// <summary>
/// Who holds a process's resident memory, from /proc/PID/smaps: each mapping's resident kilobytes summed by the
/// file it maps (the native heap, anonymous memory and the runtime's double-mapped code by their own names), and
/// those sums by owner: the graphics driver, the .NET runtime, the packages, the game's own assemblies.
/// </summary>
public sealed class ResidentOwners
{
    private readonly Dictionary<string, long> byMapping = new(StringComparer.Ordinal);

    public static ResidentOwners Read(int pid)
    {
        var owners = new ResidentOwners();
        string current = "[anonymous]";
        foreach (var line in File.ReadLines($"/proc/{pid}/smaps"))
        {
            if (IsMappingLine(line)) current = MappingName(line);
            else if (line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                long kb = long.Parse(line[4..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
                owners.byMapping[current] = owners.byMapping.GetValueOrDefault(current) + kb;
            }
        }
        return owners;
    }

    /// <summary>Megabytes by mapping, largest first.</summary>
    public IEnumerable<(string name, double mb)> Mappings => byMapping.OrderByDescending(m => m.Value).Select(m => (m.Key, m.Value / 1024.0));

    /// <summary>Megabytes by owner, largest first.</summary>
    public IEnumerable<(string owner, double mb)> Owners =>
        byMapping.GroupBy(m => OwnerOf(m.Key)).Select(g => (g.Key, g.Sum(m => m.Value) / 1024.0)).OrderByDescending(o => o.Item2);

    // "START-END PERMS OFFSET DEV INODE [PATH]": the fifth field is the inode; field lines ("Rss:") have no dash-joined range.
    private static bool IsMappingLine(string line)
    {
        int space = line.IndexOf(' ');
        return space > 0 && line.AsSpan(0, space).Contains('-') && !line.EndsWith(" kB", StringComparison.Ordinal);
    }

    private static string MappingName(string line)
    {
        var f = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        if (f.Length < 6) return "[anonymous]";
        string path = f[5].Trim();
        if (path.StartsWith("/memfd:doublemapper", StringComparison.Ordinal)) return "[runtime code, double-mapped]";
        if (path.StartsWith("/SYSV", StringComparison.Ordinal)) return "[X shared image]";
        return path.StartsWith('[') ? path : Path.GetFileName(path);
    }

    private static string OwnerOf(string mapping) => mapping switch
    {
        "[heap]" => "native heap (driver, window library, JIT, store)",
        "[runtime code, double-mapped]" => "runtime",
        "[X shared image]" => "graphics driver",
        _ when mapping.StartsWith('[') => "anonymous (collector's heap, driver's large buffers, stacks)",
        _ when mapping.StartsWith("Skyvault", StringComparison.Ordinal) => "game assemblies",
        _ when mapping.StartsWith("System.", StringComparison.Ordinal) || mapping.StartsWith("libcoreclr", StringComparison.Ordinal)
            || mapping.StartsWith("libclrjit", StringComparison.Ordinal) || mapping.StartsWith("libSystem.", StringComparison.Ordinal)
            || mapping.StartsWith("libhost", StringComparison.Ordinal) || mapping is "netstandard.dll" => "runtime",
        _ when mapping.StartsWith("Jitter2", StringComparison.Ordinal) || mapping.StartsWith("Raylib", StringComparison.Ordinal)
            || mapping.StartsWith("libraylib", StringComparison.Ordinal) || mapping.StartsWith("BouncyCastle", StringComparison.Ordinal)
            || mapping.Contains("Sqlite", StringComparison.OrdinalIgnoreCase) || mapping.StartsWith("libe_sqlite3", StringComparison.Ordinal) => "packages",
        _ when mapping.StartsWith("libLLVM", StringComparison.Ordinal) || mapping.Contains("_dri", StringComparison.Ordinal)
            || mapping.StartsWith("libGL", StringComparison.Ordinal) || mapping.StartsWith("libglapi", StringComparison.Ordinal)
            || mapping.StartsWith("libdrm", StringComparison.Ordinal) || mapping.StartsWith("libz3", StringComparison.Ordinal)
            || mapping is "index" => "graphics driver",
        _ => "other system libraries (C, X, sound, compression)",
    };
}
