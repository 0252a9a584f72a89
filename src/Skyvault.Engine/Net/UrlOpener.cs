using System.ComponentModel;
using System.Diagnostics;

namespace Skyvault.Engine;

/// <summary>
/// Opens a web address in the desktop's browser. Only absolute http and https addresses pass:
/// addresses come from configuration files, and anything else (file:, javascript:, a bare word)
/// must never reach the desktop's opener.
/// </summary>
public static class UrlOpener
{
    /// <summary>What actually opens a checked address; tests put a recorder here.</summary>
    public static Action<Uri> Launcher { get; set; } = StartDesktopOpener;

    /// <summary>Opens the address; false (and a log line) when it was refused or could not be opened. Never throws.</summary>
    public static bool Open(string? address)
    {
        if (!TryParseWebAddress(address, out var uri))
        {
            Log.Warning($"Refused to open '{LogText.Show(address)}': only absolute http and https addresses are opened");
            return false;
        }
        try
        {
            Launcher(uri);
            return true;
        }
        catch (Exception ex)
        {
            Log.Error($"Could not open '{LogText.Show(uri.AbsoluteUri)}': {ex.Message}");
            return false;
        }
    }

    public static bool TryParseWebAddress(string? address, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(address)) return false;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (parsed.Host.Length == 0) return false;
        uri = parsed;
        return true;
    }

    /// <summary>Starts xdg-open with the address as its one argument; no shell ever sees it.</summary>
    private static void StartDesktopOpener(Uri uri)
    {
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Win32Exception ex)
        {
            throw new InvalidOperationException($"the desktop's opener (xdg-open) could not be started: {ex.Message}", ex);
        }
    }
}
