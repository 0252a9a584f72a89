using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Platform.Ads;

/// <summary>The drawing pieces every house advert is made of: sky, bike, flip arrow, badge, buttons, text.</summary>
public static class HouseArt
{
    public const string Title = "SKYVAULT";
    public const string Badge = "AD";
    private static readonly Color BadgeFill = Color.FromHex("#FFD400");
    private static readonly Color BadgeInk = Color.FromHex("#111111");
    private static readonly Color Tyre = Color.FromHex("#151515");
    private static readonly Color Rim = Color.FromHex("#C9CED6");
    private static readonly Color Shadow = new(0, 0, 0, 0.35f);
    private static readonly string[] Digits = { "0", "1", "2", "3", "4", "5", "6", "7", "8", "9" };

    /// <summary>A single digit as text, without building a string each frame.</summary>
    public static string Digit(int value) => Digits[Math.Clamp(value, 0, 9)];

    /// <summary>A sky from <paramref name="top"/> to <paramref name="bottom"/> in horizontal bands.</summary>
    public static void Sky(IDraw2D d, RectF r, Color top, Color bottom)
    {
        const int bands = 16;
        float h = r.height / bands;
        for (int i = 0; i < bands; i++)
        {
            float y = r.y + i * h;
            float bandHeight = MathF.Min(h + 1f, r.yMax - y); // overlap a pixel so no seams show
            d.FillRect(new RectF(r.x, y, r.width, bandHeight), Color.Lerp(top, bottom, (i + 0.5f) / bands));
        }
    }

    /// <summary>The yellow "AD" mark every advert carries in its top-left corner.</summary>
    public static void AdBadge(IDraw2D d, RectF area)
    {
        float s = Math.Clamp(area.height / 60f, 0.6f, 1.2f);
        var badge = new RectF(area.x + 4 * s, area.y + 4 * s, 30 * s, 18 * s);
        d.FillRoundedRect(badge, 0.35f, BadgeFill);
        CenteredText(d, Badge, badge.center, 14 * s, BadgeInk);
    }

    /// <summary>A motorbike with its rider, <paramref name="size"/> pixels long, turned by <paramref name="angle"/> radians.</summary>
    public static void Bike(IDraw2D d, Vector2 center, float size, float angle, Color frame, Color rider)
    {
        var (sin, cos) = MathF.SinCos(angle);
        Vector2 P(float x, float y) => center + new Vector2(x * cos - y * sin, x * sin + y * cos) * size;

        var rear = P(-0.42f, 0.18f);
        var front = P(0.42f, 0.18f);
        var seat = P(-0.1f, -0.12f);
        var bars = P(0.28f, -0.2f);
        var engine = P(0.02f, 0.1f);
        float wheel = 0.2f * size, line = MathF.Max(1.5f, 0.06f * size);

        Wheel(d, rear, wheel);
        Wheel(d, front, wheel);
        d.Line(rear, seat, line, frame);
        d.Line(seat, engine, line, frame);
        d.Line(engine, rear, line, frame);
        d.Line(engine, bars, line, frame);
        d.Line(bars, front, line, frame);
        d.Line(seat, P(0.12f, -0.16f), line * 1.4f, frame); // tank

        var hip = P(-0.08f, -0.18f);
        var shoulder = P(0.1f, -0.46f);
        d.Line(hip, P(0.1f, -0.04f), line, rider);
        d.Line(P(0.1f, -0.04f), P(0.02f, 0.08f), line, rider);
        d.Line(hip, shoulder, line * 1.3f, rider);
        d.Line(shoulder, bars, line * 0.9f, rider);
        d.FillCircle(P(0.18f, -0.58f), 0.11f * size, rider);
        d.FillCircle(P(0.22f, -0.59f), 0.05f * size, frame); // visor
    }

    private static void Wheel(IDraw2D d, Vector2 axle, float radius)
    {
        d.FillCircle(axle, radius, Tyre);
        d.FillCircle(axle, radius * 0.62f, Rim);
        d.FillCircle(axle, radius * 0.25f, Tyre);
    }

    /// <summary>A curved arrow around <paramref name="center"/>, the game's flip sign.</summary>
    public static void FlipArrow(IDraw2D d, Vector2 center, float radius, float start, float sweep, float thickness, Color color)
    {
        const int segments = 14;
        var previous = OnCircle(center, radius, start);
        for (int i = 1; i <= segments; i++)
        {
            var next = OnCircle(center, radius, start + sweep * i / segments);
            d.Line(previous, next, thickness, color);
            previous = next;
        }
        float end = start + sweep;
        float back = MathF.Sign(sweep) * 0.35f;
        d.Line(previous, OnCircle(center, radius * 1.18f, end - back), thickness, color);
        d.Line(previous, OnCircle(center, radius * 0.82f, end - back), thickness, color);
    }

    /// <summary>A rounded button with its label centred.</summary>
    public static void Button(IDraw2D d, RectF r, string label, Color fill, Color ink)
    {
        d.FillRoundedRect(new RectF(r.x, r.y + r.height * 0.08f, r.width, r.height), 0.5f, Shadow);
        d.FillRoundedRect(r, 0.5f, fill);
        CenteredText(d, label, r.center, FitSize(d, label, r.width * 0.8f, r.height * 0.55f), ink);
    }

    /// <summary>The round close button of a full-screen advert: an X when it can be pressed, else the seconds left.</summary>
    public static void CloseButton(IDraw2D d, RectF r, bool active, int secondsLeft)
    {
        var c = r.center;
        float radius = r.width / 2;
        d.FillCircle(c, radius, active ? new Color(0, 0, 0, 0.75f) : new Color(0.2f, 0.2f, 0.2f, 0.6f));
        if (!active)
        {
            CenteredText(d, Digit(secondsLeft), c, radius, new Color(1, 1, 1, 0.6f));
            return;
        }
        float arm = radius * 0.42f, t = MathF.Max(2f, radius * 0.16f);
        d.Line(c + new Vector2(-arm, -arm), c + new Vector2(arm, arm), t, Color.White);
        d.Line(c + new Vector2(-arm, arm), c + new Vector2(arm, -arm), t, Color.White);
    }

    /// <summary>The game's name in big letters with a drop shadow.</summary>
    public static void TitleText(IDraw2D d, Vector2 center, float maxWidth, float maxSize, Color ink)
    {
        float size = FitSize(d, Title, maxWidth, maxSize);
        CenteredText(d, Title, center + new Vector2(size * 0.06f, size * 0.06f), size, Shadow);
        CenteredText(d, Title, center, size, ink);
    }

    public static void CenteredText(IDraw2D d, string text, Vector2 center, float size, Color color)
    {
        var extent = d.MeasureText(text, size);
        d.Text(text, center - extent / 2, size, color);
    }

    /// <summary>The largest size up to <paramref name="size"/> at which the text fits <paramref name="maxWidth"/>.</summary>
    public static float FitSize(IDraw2D d, string text, float maxWidth, float size)
    {
        float width = d.MeasureText(text, size).X;
        return width > maxWidth && width > 0 ? size * maxWidth / width : size;
    }

    private static Vector2 OnCircle(Vector2 center, float radius, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        return center + new Vector2(cos, sin) * radius;
    }
}
