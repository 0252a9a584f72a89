using System.Reflection;
using Jitter2;

namespace Skyvault.Engine;

/// <summary>
/// Where physics reaches into the solver library's private fields: the order new contacts open in
/// (repeatable rides) and the sizes of its pools (rides that allocate nothing). A field the library
/// no longer has is named here with the library's version, so whoever updates the library knows where
/// to look; the log says it once, and a debug build stops at once.
/// </summary>
public static class LibraryHooks
{
    private static readonly List<string> missing = new();

    /// <summary>The library's fields that a hook looked for and did not find, in this process.</summary>
    public static IReadOnlyList<string> Missing { get { lock (missing) return missing.ToArray(); } }

    /// <summary>The solver library's version, as the hooks were written against it.</summary>
    public static string LibraryVersion =>
        typeof(World).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0]
        ?? typeof(World).Assembly.GetName().Version?.ToString() ?? "unknown";

    /// <summary>Reports a field a hook did not find, and what is lost without it.</summary>
    internal static void NotFound(string field, string loss)
    {
        lock (missing)
        {
            if (missing.Contains(field)) return;
            missing.Add(field);
        }
        string line = $"Physics: the solver's field {field} was not found in Jitter2 {LibraryVersion}; {loss}";
        Log.Warning(line);
#if DEBUG
        throw new MissingFieldException(line);
#endif
    }
}
