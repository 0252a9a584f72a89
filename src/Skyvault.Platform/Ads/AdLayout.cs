using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Platform.Ads;

/// <summary>Where adverts sit on a screen of a given size (measured against a 720-pixel-high screen).</summary>
public static class AdLayout
{
    public static float Scale(Vector2 screen) => MathF.Max(0.5f, screen.Y / 720f);

    public static RectF Banner(BannerLook look, Vector2 screen)
    {
        float s = Scale(screen);
        float stripWidth = MathF.Min(468 * s, screen.X), stripHeight = 60 * s;
        float bigWidth = MathF.Min(300 * s, screen.X), bigHeight = 250 * s;
        return look switch
        {
            BannerLook.StripTop => new RectF((screen.X - stripWidth) / 2, 0, stripWidth, stripHeight),
            BannerLook.StripBottom => new RectF((screen.X - stripWidth) / 2, screen.Y - stripHeight, stripWidth, stripHeight),
            BannerLook.Smart => new RectF(0, screen.Y - 72 * s, screen.X, 72 * s),
            BannerLook.BigTopLeft => new RectF(0, 0, bigWidth, bigHeight),
            _ => new RectF(screen.X - bigWidth, 0, bigWidth, bigHeight),
        };
    }

    public static RectF FullScreen(Vector2 screen) => new(0, 0, screen.X, screen.Y);

    /// <summary>The close button of a full-screen advert, in the screen's top-right corner.</summary>
    public static RectF CloseButton(Vector2 screen)
    {
        float s = Scale(screen), size = 48 * s;
        return new RectF(screen.X - size - 16 * s, 16 * s, size, size);
    }
}
