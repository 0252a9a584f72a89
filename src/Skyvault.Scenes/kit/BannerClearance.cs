using System.Numerics;
using Skyvault.Engine;
using Skyvault.Platform.Ads;

namespace Skyvault.Game;

/// <summary>
/// Keeps the HUD's top corners clear of the banner advert: in a narrow or tall window the banner
/// reaches the corners, and then a corner's items move down below it as one column.
/// </summary>
public sealed class BannerClearance : Component
{
    private const float Gap = 6f;

    public Canvas? canvas;
    /// <summary>Each corner's items, top first; a corner moves as a whole so its column keeps its order.</summary>
    public UIRect[][] corners = Array.Empty<UIRect[]>();

    private Vector2[][] placed = Array.Empty<Vector2[]>();
    private Vector2 laidOutFor;
    private RectF bannerWas;

    protected override void OnStart()
    {
        placed = new Vector2[corners.Length][];
        for (int c = 0; c < corners.Length; c++)
        {
            placed[c] = new Vector2[corners[c].Length];
            for (int i = 0; i < corners[c].Length; i++) placed[c][i] = corners[c][i].AnchoredPosition;
        }
        LayOut();
    }

    protected override void OnFrame()
    {
        var screen = Runtime.Current.Display.Size;
        if (screen == laidOutFor && Banner(screen) == bannerWas) return;
        LayOut();
    }

    private static RectF Banner(Vector2 screen) => AdSdk.Current.Banner?.AreaOn(screen) ?? default;

    private void LayOut()
    {
        var screen = Runtime.Current.Display.Size;
        laidOutFor = screen;
        bannerWas = Banner(screen);
        float scale = canvas?.Scale ?? 1f;
        for (int c = 0; c < corners.Length; c++)
        {
            var items = corners[c];
            for (int i = 0; i < items.Length; i++) items[i].AnchoredPosition = placed[c][i];
            if (bannerWas.width <= 0f || !UnderBanner(items)) continue;
            float drop = (bannerWas.yMax - items[0].ScreenRect.y) / scale + Gap;
            for (int i = 0; i < items.Length; i++) items[i].AnchoredPosition = placed[c][i] + new Vector2(0, drop);
        }
    }

    private bool UnderBanner(UIRect[] items)
    {
        foreach (var item in items)
        {
            var r = item.ScreenRect;
            if (r.x < bannerWas.xMax && bannerWas.x < r.xMax && r.y < bannerWas.yMax && bannerWas.y < r.yMax) return true;
        }
        return false;
    }
}
