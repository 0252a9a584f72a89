using Skyvault.Engine;
using Skyvault.Platform.Ads;

namespace Skyvault.Game;

/// <summary>
/// Tells the player, once a run and for a few seconds, that progress cannot be saved: the store is
/// played on as a copy in memory, or its writes are being kept until the file can be written again.
/// Drawn over the game, clear of any advert on screen.
/// </summary>
public sealed class SaveNotice : IOverlay
{
    public const string NotThisRun = "Progress cannot be saved this run: the save file cannot be used (the log says why)";
    public const string KeptForLater = "Progress cannot be saved right now: it is kept and saved as soon as it can be";
    public const double ShownSeconds = 6;
    /// <summary>Frames it stays at least: a scene load can take seconds of one frame, which nobody saw.</summary>
    private const int ShownFrames = 360;
    private const float TextSize = 20f, Pad = 12f, Gap = 8f;
    private static readonly Color Back = new(0.08f, 0.08f, 0.1f, 0.85f), Fore = new(1f, 0.86f, 0.4f, 1f);

    private readonly Runtime runtime;
    private string? text;
    private double shownAt;
    private int shownFrame;

    private SaveNotice(Runtime runtime) => this.runtime = runtime;

    /// <summary>Watches the run's store: told at once when it opened in memory, else when a write first fails.</summary>
    public static void Watch(Runtime runtime)
    {
        var notice = new SaveNotice(runtime);
        if (runtime.Prefs.Trouble is not null) notice.Show(NotThisRun);
        else runtime.Prefs.SavingStopped += notice.OnSavingStopped;
    }

    /// <summary>The text on screen now; null when none is.</summary>
    public string? Shown => text is not null && (runtime.Time.FrameCount - shownFrame < ShownFrames || runtime.Time.RealTime - shownAt < ShownSeconds) ? text : null;

    public int Order => 40;

    private void OnSavingStopped()
    {
        runtime.Prefs.SavingStopped -= OnSavingStopped;
        Show(KeptForLater);
    }

    private void Show(string message)
    {
        text = message;
        shownAt = runtime.Time.RealTime;
        shownFrame = runtime.Time.FrameCount;
        runtime.Overlays.Add(this);
    }

    public void Draw(IDraw2D draw)
    {
        if (Shown is not { } message) return;
        var screen = draw.ScreenSize;
        var size = draw.MeasureText(message, TextSize);
        float width = MathF.Min(size.X + 2 * Pad, screen.X), height = size.Y + 2 * Pad;
        var box = new RectF((screen.X - width) / 2f, screen.Y * 0.12f, width, height);
        foreach (var item in runtime.Overlays.Items)
        {
            if (item is not AdView advert) continue;
            var area = advert.AreaOn(screen);
            if (area.width > 0f && area.x < box.xMax && box.x < area.xMax && area.y < box.yMax && box.y < area.yMax)
                box = box with { y = area.yMax + Gap };
        }
        draw.FillRoundedRect(box, 0.3f, Back);
        draw.Text(message, new System.Numerics.Vector2(box.x + Pad, box.y + Pad), TextSize, Fore);
    }
}
