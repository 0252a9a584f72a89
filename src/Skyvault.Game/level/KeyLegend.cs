using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>The key legend at the start of a ride: shown for a few seconds, then it fades away.</summary>
public sealed class KeyLegend : Component
{
    public float showSeconds = 7f;
    public float fadeSeconds = 1f;
    private float shown;
    private Graphic[] parts = Array.Empty<Graphic>();
    private float[] alphas = Array.Empty<float>();

    protected override void OnStart()
    {
        var list = new List<Graphic>();
        Collect(transform, list);
        parts = list.ToArray();
        alphas = Array.ConvertAll(parts, g => g.Color.a);
    }

    private static void Collect(Transform t, List<Graphic> into)
    {
        t.gameObject.GetComponents(into);
        foreach (var child in t.Children) Collect(child, into);
    }

    /// <summary>Real time: the legend also goes when the game stands still.</summary>
    protected override void OnFrame()
    {
        shown += Time.unscaledDeltaTime;
        float visible = MathUtil.Clamp01((showSeconds + fadeSeconds - shown) / fadeSeconds);
        for (int i = 0; i < parts.Length; i++) parts[i].Color = parts[i].Color.WithAlpha(alphas[i] * visible);
        if (visible <= 0f) gameObject.SetActive(false);
    }
}
