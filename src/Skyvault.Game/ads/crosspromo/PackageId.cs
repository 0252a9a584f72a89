using System.Text.RegularExpressions;

namespace Skyvault.Game;

/// <summary>
/// A promoted game's store identifier, as taken from a downloaded icon address. It becomes a file name in the
/// icon cache and part of a store link, so only plain dotted identifiers pass.
/// </summary>
public static partial class PackageId
{
    public const int MaxLength = 150;

    /// <summary>The identifier an icon address names: its last path part without the extension; null when it has no "/" or no ".".</summary>
    public static string? FromAddress(string address)
    {
        if (!address.Contains('/') || !address.Contains('.')) return null;
        var last = address[(address.LastIndexOf('/') + 1)..];
        int dot = last.LastIndexOf('.');
        return dot < 0 ? last : last[..dot];
    }

    public static bool IsValid(string? package) => package is { Length: > 0 and <= MaxLength } && Shape().IsMatch(package);

    [GeneratedRegex(@"^[A-Za-z0-9_]+(\.[A-Za-z0-9_]+)+$")]
    private static partial Regex Shape();
}
