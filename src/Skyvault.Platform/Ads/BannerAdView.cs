using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Platform.Ads;

/// <summary>The banner of a placement, in the strip or corner its look names.</summary>
public sealed class BannerAdView : AdView
{
    public const int DrawOrder = 100;

    public BannerAdView(AdSdk sdk, AdPlacement placement) : base(sdk, placement, DrawOrder) { }

    public override RectF AreaOn(Vector2 screen) => AdLayout.Banner(Placement.Banner, screen);

    public override void Draw(IDraw2D draw) => HouseCard.Draw(draw, AreaOn(draw.ScreenSize), Placement, Sdk.RealTime);
}
