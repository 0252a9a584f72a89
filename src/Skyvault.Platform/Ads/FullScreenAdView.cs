using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Platform.Ads;

/// <summary>
/// An advert over the whole screen: it takes every press and the UI's keys, so the game's UI beneath
/// gets none, and it has a close button in the top-right corner.
/// </summary>
public abstract class FullScreenAdView : AdView
{
    public const int DrawOrder = 1000;

    protected FullScreenAdView(AdSdk sdk, AdPlacement placement) : base(sdk, placement, DrawOrder) { }

    /// <summary>Whether the close button can be pressed yet.</summary>
    protected abstract bool CloseActive { get; }

    public override RectF AreaOn(Vector2 screen) => AdLayout.FullScreen(screen);
    public override bool CapturesPointer(Vector2 screenPoint) => true;
    public override bool BlocksKeys => true;

    public override void Tick(Vector2? press)
    {
        if (press is not Vector2 p) return;
        if (AdLayout.CloseButton(Sdk.ScreenSize).Contains(p))
        {
            if (CloseActive) Close();
        }
        else Clicked();
    }

    /// <summary>The close button was pressed while active.</summary>
    protected abstract void Close();

    /// <summary>A press anywhere but on the close button.</summary>
    protected abstract void Clicked();
}
