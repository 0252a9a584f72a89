/*
 * Plays a five-second animation drawn from Elapsed alone, so the same moment gives the same
 * picture on a given screen. There are two ways to finish: Tick reaches LengthSeconds and sends
 * the completion event, or Close sets Finished without sending it. Both go through the Finished
 * flag, which keeps a closed video from being reported as completed.
 */
using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Platform.Ads;

/// <summary>
/// A five-second "video": the bike riding and flipping over a scrolling landscape, with a countdown.
/// Watched to the end it reports completion; closed early it grants nothing.
/// </summary>
public sealed class RewardedVideoView : FullScreenAdView
{
    public const float LengthSeconds = 5f;
    public const string Caption = "Watch to the end to earn your reward";

    public RewardedVideoView(AdSdk sdk, AdPlacement placement) : base(sdk, placement) { }

    protected override bool CloseActive => true;

    public override void Tick(Vector2? press)
    {
        base.Tick(press);
        // The base class handles the press first, so a view it has just finished stops here even
        // if the time is also up. The same test keeps later ticks from sending the completion
        // event again.
        if (Finished || Elapsed < LengthSeconds) return;
        Finished = true;
        Log.Info($"Ad SDK: rewarded video of placement {Placement.Index} watched to the end");
        Sdk.Notify(AdEvents.RewardedVideoAdCompleted);
    }

    protected override void Close()
    {
        Finished = true;
        Log.Info($"Ad SDK: rewarded video of placement {Placement.Index} closed early; no reward");
    }

    protected override void Clicked() => Sdk.Notify(AdEvents.RewardedVideoAdClick);

    public override void Draw(IDraw2D d)
    {
        var screen = d.ScreenSize;
        // The last frame can land past the end; the cap keeps the countdown from going below 0 and
        // the bar within the screen.
        float s = AdLayout.Scale(screen), t = MathF.Min((float)Elapsed, LengthSeconds);
        var theme = Placement.Theme;
        var full = AdLayout.FullScreen(screen);
        HouseArt.Sky(d, full, theme.Top, theme.Bottom);

        // Hills scroll past, the far ones slower, so the camera seems to follow the rider.
        DrawHills(d, screen, t * 60 * s, screen.Y * 0.78f, screen.Y * 0.45f, Color.Lerp(theme.Top, Color.Black, 0.35f));
        DrawHills(d, screen, t * 160 * s, screen.Y * 0.95f, screen.Y * 0.4f, Color.Lerp(theme.Bottom, Color.Black, 0.45f));
        float trackY = screen.Y * 0.8f;
        d.FillRect(new RectF(0, trackY, screen.X, screen.Y - trackY), Color.Lerp(theme.Bottom, Color.Black, 0.65f));
        // The pattern repeats every two dash lengths, so only the remainder matters: at 0.5
        // seconds, 200 scaled pixels leave a shift of 40. Starting at minus the shift covers the
        // left edge.
        float dash = 80 * s, shift = t * 400 * s % (dash * 2);
        for (float x = -shift; x < screen.X; x += dash * 2)
            d.Line(new Vector2(x, trackY + 6 * s), new Vector2(x + dash, trackY + 6 * s), 4 * s, theme.Accent);

        // A hop with a full back flip every 1.25 seconds: four flips in the video.
        float hop = t / 1.25f % 1f;
        // Subtracting lifts the bike, as y grows downwards. At 5 seconds hop is back to 0, so the
        // video ends with the bike on the track.
        var bike = new Vector2(screen.X * 0.42f, trackY - 42 * s - MathF.Sin(hop * MathF.PI) * screen.Y * 0.3f);
        HouseArt.Bike(d, bike, 150 * s, -hop * MathF.Tau, theme.Accent, theme.Ink);

        HouseArt.TitleText(d, new Vector2(screen.X / 2, screen.Y * 0.12f), screen.X * 0.5f, 72 * s, theme.Ink);
        HouseArt.CenteredText(d, Placement.Slogan, new Vector2(screen.X / 2, screen.Y * 0.21f),
            HouseArt.FitSize(d, Placement.Slogan, screen.X * 0.7f, 30 * s), theme.Ink);

        var timer = new Vector2(64 * s, screen.Y * 0.12f + 30 * s);
        d.FillCircle(timer, 34 * s, new Color(0, 0, 0, 0.6f));
        // The ring starts at the top and shrinks with the time left: just under a full turn at
        // first, about half a turn at 2.5 seconds.
        HouseArt.FlipArrow(d, timer, 28 * s, -MathF.PI / 2, MathF.Tau * (1 - t / LengthSeconds) - 0.01f, 4 * s, theme.Accent);
        HouseArt.CenteredText(d, HouseArt.Digit((int)MathF.Ceiling(LengthSeconds - t)), timer, 32 * s, Color.White);

        var bar = new RectF(0, screen.Y - 10 * s, screen.X, 10 * s);
        d.FillRect(bar, new Color(0, 0, 0, 0.5f));
        d.FillRect(bar with { width = screen.X * t / LengthSeconds }, theme.Accent);
        HouseArt.CenteredText(d, Caption, new Vector2(screen.X / 2, screen.Y - 34 * s), 24 * s, theme.Ink);

        HouseArt.AdBadge(d, new RectF(0, 0, screen.X, 72 * s));
        HouseArt.CloseButton(d, AdLayout.CloseButton(screen), true, 0);
    }

    /// <summary>
    /// Draws a row of circles whose centres lie 1.5 radii apart, less than a diameter, so they
    /// overlap into an unbroken ridge. The first centre lies between one spacing left of the screen
    /// and its edge; the one before it would be wholly out of sight. Going on to one radius past
    /// the right edge keeps hills from popping in.
    /// </summary>
    private static void DrawHills(IDraw2D d, Vector2 screen, float offset, float baseY, float radius, Color color)
    {
        float spacing = radius * 1.5f;
        for (float x = -(offset % spacing); x < screen.X + radius; x += spacing)
            d.FillCircle(new Vector2(x, baseY), radius, color);
    }
}
