namespace Skyvault.Bench;

/// <summary>A temporary folder for one measurement, deleted with everything in it when disposed.</summary>
public sealed class TempFolder(string label) : IDisposable
{
    public string Path { get; } = Measure.TempDir(label);

    public void Dispose()
    {
        try { Directory.Delete(Path, true); } catch (IOException) { }
    }
}
