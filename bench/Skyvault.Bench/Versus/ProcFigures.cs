using System.Globalization;

namespace Skyvault.Bench;

/// <summary>What the kernel says a running process has used: processor time over all its threads and its resident memory.</summary>
public static class ProcFigures
{
    /// <summary>User plus system time in seconds (the kernel counts it in ticks of 1/100 s).</summary>
    public static double CpuSeconds(int pid)
    {
        string stat = File.ReadAllText($"/proc/{pid}/stat");
        // The name in brackets may hold spaces: the fields are counted from its closing bracket.
        var f = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return (long.Parse(f[11], CultureInfo.InvariantCulture) + long.Parse(f[12], CultureInfo.InvariantCulture)) / 100.0;
    }

    /// <summary>Resident set in MB.</summary>
    public static double ResidentMb(int pid)
    {
        foreach (var line in File.ReadLines($"/proc/{pid}/status"))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return long.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0;
        return double.NaN;
    }
}
