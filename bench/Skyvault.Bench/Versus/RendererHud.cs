using System.Globalization;

namespace Skyvault.Bench;

/// <summary>
/// The software renderer's own frame counter, read the same way for any program: it writes the frames per
/// second of each period to a file, with its on-screen graph hidden.
/// </summary>
public sealed class RendererHud : IDisposable
{
    public const double Period = 0.25;
    private readonly string folder = Measure.TempDir("hud");

    public Dictionary<string, string> Environment() => new()
    {
        ["GALLIUM_HUD"] = "fps",
        ["GALLIUM_HUD_VISIBLE"] = "false",
        ["GALLIUM_HUD_PERIOD"] = Period.ToString(CultureInfo.InvariantCulture),
        ["GALLIUM_HUD_DUMP_DIR"] = folder,
    };

    /// <summary>The periods written so far, each its frames per second.</summary>
    public List<double> Samples()
    {
        string path = Path.Combine(folder, "fps");
        if (!File.Exists(path)) return new();
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        // The text after the last line break may be a line still being written.
        var lines = reader.ReadToEnd().Split('\n');
        var v = new List<double>();
        foreach (var l in lines[..^1])
            if (double.TryParse(l, NumberStyles.Float, CultureInfo.InvariantCulture, out double x)) v.Add(x);
        return v;
    }

    public void Dispose()
    {
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
