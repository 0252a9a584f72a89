using Skyvault.Engine;

namespace Skyvault.Platform.Ads;

/// <summary>A native advert: the house card laid out to the slot's shape.</summary>
public sealed class NativeAdView : UiSlotAdView
{
    public const int DrawOrder = 110;

    public NativeAdView(AdSdk sdk, AdPlacement placement, GameObject owner, UIRect slot) : base(sdk, placement, DrawOrder, owner, slot) { }

    public override void Draw(IDraw2D draw) => HouseCard.Draw(draw, AreaOn(draw.ScreenSize), Placement, Sdk.RealTime);
}
