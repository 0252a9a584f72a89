using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Platform.Ads;

/// <summary>
/// The house advert for Skyvault in any rectangle: a wide one (strips, smart banners, wide native
/// slots) gets a row of bike, name and slogan, and a button; a tall one (big banners, native panels) a column.
/// </summary>
public static class HouseCard
{
    public const string Call = "PLAY FREE";

    public static void Draw(IDraw2D d, RectF r, AdPlacement placement, double now)
    {
        if (r.width <= 1 || r.height <= 1) return;
        var theme = placement.Theme;
        HouseArt.Sky(d, r, theme.Top, theme.Bottom);
        d.OutlineRect(r, MathF.Max(1f, r.height / 60f), theme.Accent.WithAlpha(0.8f));
        if (r.width >= r.height * 1.6f) Row(d, r, placement, (float)now);
        else Column(d, r, placement, (float)now);
        HouseArt.AdBadge(d, r);
    }

    private static void Row(IDraw2D d, RectF r, AdPlacement p, float now)
    {
        var theme = p.Theme;
        float h = r.height;
        // The bike rocks on its back wheel, as if about to pull a wheelie.
        var bikeCenter = new Vector2(r.x + h * 1.05f, r.y + h * 0.64f);
        HouseArt.Bike(d, bikeCenter, h * 0.72f, -0.12f - 0.1f * MathF.Sin(now * 3f), theme.Accent, theme.Ink);

        var button = new RectF(r.xMax - h * 2.1f, r.y + h * 0.24f, h * 1.8f, h * 0.52f);
        HouseArt.Button(d, button, Call, theme.Accent, theme.Top);

        float textLeft = r.x + h * 1.8f, textWidth = button.x - h * 0.2f - textLeft;
        if (textWidth <= 0) return;
        var textCenter = new Vector2(textLeft + textWidth / 2, r.y + h * 0.34f);
        HouseArt.TitleText(d, textCenter, textWidth, h * 0.38f, theme.Ink);
        float sloganSize = HouseArt.FitSize(d, p.Slogan, textWidth, h * 0.22f);
        HouseArt.CenteredText(d, p.Slogan, textCenter + new Vector2(0, h * 0.36f), sloganSize, theme.Ink.WithAlpha(0.9f));
    }

    private static void Column(IDraw2D d, RectF r, AdPlacement p, float now)
    {
        var theme = p.Theme;
        float w = r.width, h = r.height, unit = MathF.Min(w, h);
        HouseArt.TitleText(d, new Vector2(r.center.X, r.y + h * 0.19f), w * 0.66f, unit * 0.16f, theme.Ink);

        // A full back flip every two seconds, inside the game's flip arrow.
        var stage = new Vector2(r.center.X, r.y + h * 0.49f);
        float radius = unit * 0.22f;
        HouseArt.FlipArrow(d, stage, radius, -MathF.PI * 0.9f, -MathF.PI * 1.5f, MathF.Max(2f, unit * 0.018f), theme.Ink.WithAlpha(0.7f));
        HouseArt.Bike(d, stage, radius * 1.3f, -now * MathF.PI, theme.Accent, theme.Ink);

        float sloganSize = HouseArt.FitSize(d, p.Slogan, w * 0.86f, unit * 0.08f);
        HouseArt.CenteredText(d, p.Slogan, new Vector2(r.center.X, r.y + h * 0.74f), sloganSize, theme.Ink);
        var button = new RectF(r.center.X - w * 0.3f, r.y + h * 0.8f, w * 0.6f, h * 0.13f);
        HouseArt.Button(d, button, Call, theme.Accent, theme.Top);
    }
}
