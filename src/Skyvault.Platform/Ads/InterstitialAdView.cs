/*
 * Shows a house advert over the whole screen: a dim layer, then a card with stars, a bike jumping
 * off a ramp in a loop, title, slogan, button and close button. Draw keeps nothing between frames;
 * each picture follows from the screen size, Sdk.RealTime and Elapsed. CloseActive turns true at
 * three seconds, Close ends the view by setting Finished, and Clicked reports the click through
 * the SDK.
 */
using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Platform.Ads;

/// <summary>A full-screen house advert over the dimmed game; it can be closed after three seconds.</summary>
public sealed class InterstitialAdView : FullScreenAdView
{
    public const float CloseAfterSeconds = 3f;
    private static readonly Color Dim = new(0, 0, 0, 0.7f);

    public InterstitialAdView(AdSdk sdk, AdPlacement placement) : base(sdk, placement) { }

    protected override bool CloseActive => Elapsed >= CloseAfterSeconds;

    protected override void Close()
    {
        Finished = true;
        Log.Info($"Ad SDK: interstitial of placement {Placement.Index} closed");
    }

    protected override void Clicked() => Sdk.Notify(AdEvents.InterstitialAdClicked);

    public override void Draw(IDraw2D d)
    {
        var screen = d.ScreenSize;
        float s = AdLayout.Scale(screen), now = (float)Sdk.RealTime;
        var theme = Placement.Theme;
        d.FillRect(AdLayout.FullScreen(screen), Dim);

        var card = new RectF(screen.X * 0.08f, screen.Y * 0.1f, screen.X * 0.84f, screen.Y * 0.8f);
        HouseArt.Sky(d, card, theme.Top, theme.Bottom);
        d.OutlineRect(card, 3 * s, theme.Accent);
        for (int i = 0; i < 12; i++) // a few twinkling stars in the upper sky
        {
            // The position depends only on i, so a star stays put while its radius pulses between
            // 1.5 and 2.5 scaled pixels. The remainder wraps the steps back into the card: i = 6
            // gives 1.088, so 0.088 of the width.
            var star = new Vector2(card.x + card.width * ((i * 0.173f + 0.05f) % 1f), card.y + card.height * (0.08f + (i * 0.37f % 1f) * 0.3f));
            d.FillCircle(star, (1.5f + MathF.Abs(MathF.Sin(now * 2 + i))) * s, theme.Ink.WithAlpha(0.6f));
        }

        // The ramp, and the bike leaping off it with a back flip, over and over.
        float groundY = card.y + card.height * 0.78f;
        d.Line(new Vector2(card.x, groundY), new Vector2(card.xMax, groundY), 6 * s, theme.Ink.WithAlpha(0.85f));
        var rampFoot = new Vector2(card.x + card.width * 0.12f, groundY);
        var rampLip = new Vector2(card.x + card.width * 0.3f, groundY - card.height * 0.12f);
        d.Line(rampFoot, rampLip, 6 * s, theme.Ink.WithAlpha(0.85f));
        // Runs from 0 to 1 every 2.4 seconds. At 1.2 seconds it is 0.5: the bike is half turned
        // and 30% of the card's height above the straight line from lip to landing.
        float jump = now / 2.4f % 1f;
        var bike = Vector2.Lerp(rampLip, new Vector2(card.x + card.width * 0.78f, groundY - 30 * s), jump)
                   - new Vector2(0, MathF.Sin(jump * MathF.PI) * card.height * 0.3f);
        HouseArt.Bike(d, bike, 110 * s, -jump * MathF.Tau, theme.Accent, theme.Ink);

        HouseArt.TitleText(d, new Vector2(card.center.X, card.y + card.height * 0.14f), card.width * 0.7f, 84 * s, theme.Ink);
        HouseArt.CenteredText(d, Placement.Slogan, new Vector2(card.center.X, card.y + card.height * 0.27f),
            HouseArt.FitSize(d, Placement.Slogan, card.width * 0.8f, 34 * s), theme.Ink);
        var button = new RectF(card.center.X - 130 * s, card.y + card.height * 0.84f, 260 * s, 56 * s);
        HouseArt.Button(d, button, "PLAY NOW", theme.Accent, theme.Top);

        HouseArt.AdBadge(d, card);
        // Rounded up, so 0.2 seconds in it still reads 3, and 1 until the close button becomes
        // active.
        int secondsLeft = (int)MathF.Ceiling(CloseAfterSeconds - (float)Elapsed);
        HouseArt.CloseButton(d, AdLayout.CloseButton(screen), CloseActive, secondsLeft);
    }
}
