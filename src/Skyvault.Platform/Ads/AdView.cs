using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Platform.Ads;

/// <summary>One advert on the screen: drawn as an overlay, timed in real time, so it runs while the game is paused.</summary>
public abstract class AdView : IOverlay
{
    protected AdView(AdSdk sdk, AdPlacement placement, int order)
    {
        Sdk = sdk;
        Placement = placement;
        Order = order;
        ShownAt = sdk.RealTime;
    }

    protected AdSdk Sdk { get; }
    public AdPlacement Placement { get; }
    public int Order { get; }
    /// <summary>Real time at which the advert appeared.</summary>
    public double ShownAt { get; }
    protected double Elapsed => Sdk.RealTime - ShownAt;
    /// <summary>Set when the advert has ended by itself or was closed; the SDK then takes it off the screen.</summary>
    public bool Finished { get; protected set; }

    /// <summary>The screen area the advert covers on a screen of this size.</summary>
    public abstract RectF AreaOn(Vector2 screen);

    public virtual bool CapturesPointer(Vector2 screenPoint) => AreaOn(Sdk.ScreenSize).Contains(screenPoint);
    public virtual bool BlocksKeys => false;

    /// <summary>Once a frame: its clock and a press (mouse click or new touch) on the advert, if any.</summary>
    public virtual void Tick(Vector2? press) { }

    public abstract void Draw(IDraw2D draw);
}
