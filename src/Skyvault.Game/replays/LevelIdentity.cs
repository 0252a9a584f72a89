using System.Text;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>A level as a ride file names it: its name and the SHA-256 of its file (of its source text for a built-in level).</summary>
public readonly record struct LevelIdentity(string Name, string Hash)
{
    public static LevelIdentity Of(LevelData level)
    {
        byte[] bytes;
        try { bytes = File.Exists(level.Source) ? BoundedRead.Bytes(level.Source, LevelLimits.FileBytes) : Encoding.UTF8.GetBytes(level.Source); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { bytes = Encoding.UTF8.GetBytes(level.Source); }
        return new LevelIdentity(level.Name, Convert.ToHexStringLower(Digests.Sha256(bytes)));
    }

    /// <summary>Null when <paramref name="r"/> was ridden on this very level; otherwise why it cannot be used here.</summary>
    public string? Refuses(RideRecord r) =>
        r.LevelName != Name ? $"it was ridden on level '{r.LevelName}', not '{Name}'"
        : r.LevelHash != Hash ? $"level '{Name}' has changed since it was ridden"
        : null;
}
