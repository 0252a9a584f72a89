using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Platform.Ads;

/// <summary>An advert that fills the screen rectangle of a UI object (native and icon adverts), following it as it moves.</summary>
public abstract class UiSlotAdView : AdView
{
    protected UiSlotAdView(AdSdk sdk, AdPlacement placement, int order, GameObject owner, UIRect slot) : base(sdk, placement, order)
    {
        Owner = owner;
        Slot = slot;
    }

    public GameObject Owner { get; }
    private UIRect Slot { get; }
    /// <summary>The object is gone (its scene was unloaded), so is its advert.</summary>
    public bool Orphaned => Owner == null || Slot == null;

    public override RectF AreaOn(Vector2 screen) => Orphaned ? default : Slot.ScreenRect;
}
