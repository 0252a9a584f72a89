/*
 * Draws a square icon centred in a UI object's screen rectangle, recomputed each draw so it
 * follows the slot, and animated from the SDK's real time.
 */
using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Platform.Ads;

/// <summary>An icon advert: the game's app icon, gently bobbing, with the advert mark.</summary>
public sealed class IconAdView : UiSlotAdView
{
    public const int DrawOrder = 120;

    public IconAdView(AdSdk sdk, AdPlacement placement, GameObject owner, UIRect slot) : base(sdk, placement, DrawOrder, owner, slot) { }

    public override void Draw(IDraw2D draw)
    {
        var r = AreaOn(draw.ScreenSize);
        // An orphaned slot yields an empty rectangle, so it stops here.
        if (r.width <= 1 || r.height <= 1) return;
        var theme = Placement.Theme;
        float side = MathF.Min(r.width, r.height);
        var icon = new RectF(r.center.X - side / 2, r.center.Y - side / 2, side, side);
        draw.FillRoundedRect(icon, 0.3f, theme.Top);
        draw.FillCircle(new Vector2(icon.center.X, icon.y + side * 0.58f), side * 0.4f, theme.Bottom);
        float bob = MathF.Sin((float)Sdk.RealTime * 2.5f);
        // One sine drives both motions: as bob runs -1 to 1, the offset below centre goes from
        // 0.02 to 0.08 of the side and the tilt from -0.32 to -0.08 radians.
        HouseArt.Bike(draw, icon.center + new Vector2(0, side * (0.05f + 0.03f * bob)), side * 0.62f, -0.2f + 0.12f * bob, theme.Accent, theme.Ink);
        HouseArt.AdBadge(draw, icon);
    }
}
