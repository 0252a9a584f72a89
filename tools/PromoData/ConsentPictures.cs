using System.Numerics;
using Skyvault.Engine;
using Skyvault.Game;

namespace Skyvault.PromoData;

/// <summary>
/// The first scene's pictures: the splash (dawn over the clouds, a rider jumping between two floating decks, the
/// game's name) and the consent screen over the same view, unticked and ticked, drawn to the layout the scene lays
/// its buttons over.
/// </summary>
public static class ConsentPictures
{
    private static readonly Color Ink = Color.FromHex("#2B2F3A"), Rider = Color.FromHex("#14161C"), Cloud = Color.FromHex("#FBEBDD");
    private static readonly Color Panel = new(0.07f, 0.09f, 0.15f, 0.94f), Text = new(0.96f, 0.97f, 1f), Dim = new(0.72f, 0.76f, 0.86f);
    private static readonly Color Accent = new(0.98f, 0.55f, 0.16f), Second = Color.FromHex("#2E3D5C"), Gold = Color.FromHex("#FFC83D");

    public static byte[] Splash()
    {
        var p = View();
        using var title = Font(104, bold: true);
        using var tagline = Font(32, bold: true);
        var width = ConsentLayout.PictureSize.X;
        p.CentredText(title, MenuTexts.GameName, new RectF(0, 600, width, 120), Ink);
        p.CentredText(tagline, MenuTexts.Tagline, new RectF(0, 712, width, 44), Ink);
        return p.Picture.EncodeJpeg();
    }

    public static byte[] Unticked() => Consent(ticked: false);

    public static byte[] Ticked() => Consent(ticked: true);

    private static byte[] Consent(bool ticked)
    {
        var p = View();
        p.Veil(new Color(0.05f, 0.07f, 0.13f, 0.55f));
        var card = ConsentLayout.Card;
        p.RoundRect(card, 18f, Panel);
        p.RoundRectOutline(card, 18f, 1.5f, new Color(1f, 1f, 1f, 0.10f));
        using (var title = Font(46, bold: true)) p.CentredText(title, ConsentLayout.Title, new RectF(card.x, card.y + 30, card.width, 64), Text);
        using (var subtitle = Font(28, bold: true)) p.CentredText(subtitle, ConsentLayout.Subtitle, new RectF(card.x, card.y + 96, card.width, 40), Gold);
        using (var body = Font(23, bold: false)) p.Text(body, ConsentLayout.Body, card.x + 60, card.y + 160, Text, card.width - 120, lineSpacing: 1.42f);

        var box = ConsentLayout.TickBox;
        if (ticked)
        {
            p.RoundRect(box, 6f, Accent);
            p.Stroke(6f, Color.White, new Vector2(box.x + 10, box.y + 23), new Vector2(box.x + 19, box.y + 32), new Vector2(box.x + 34, box.y + 12));
        }
        else p.RoundRectOutline(box, 6f, 3f, Text);
        using (var caption = Font(24, bold: false))
        {
            var row = ConsentLayout.TickRow;
            p.CentredText(caption, ConsentLayout.TickCaption, row with { x = box.xMax + 20, width = caption.Measure(ConsentLayout.TickCaption) }, ticked ? Text : Dim);
        }
        using var button = Font(26, bold: true);
        p.RoundRect(ConsentLayout.PrivacyButton, 14f, Second);
        p.CentredText(button, ConsentLayout.PrivacyCaption, ConsentLayout.PrivacyButton, Text);
        p.RoundRect(ConsentLayout.AcceptButton, 14f, Accent);
        p.CentredText(button, ConsentLayout.AcceptCaption, ConsentLayout.AcceptButton, Text);
        return p.Picture.EncodeJpeg();
    }

    /// <summary>The game's view at dawn: sky, sun, the decks on their pillars sinking into the clouds, the rider in the air.</summary>
    private static PicturePainter View()
    {
        var p = new PicturePainter((int)ConsentLayout.PictureSize.X, (int)ConsentLayout.PictureSize.Y);
        p.VerticalGradient((0f, Color.FromHex("#1A2A6C")), (0.62f, Color.FromHex("#F08A4B")), (1f, Color.FromHex("#FDD9A8")));
        p.Disc(new Vector2(1060, 470), 150, new Color(1f, 0.91f, 0.64f, 0.25f));
        p.Disc(new Vector2(1060, 470), 104, Color.FromHex("#FFE7A3"));

        // The decks, a ramp on the first, pillars that the clouds swallow.
        p.Polygon(Ink, new(-10, 540), new(610, 540), new(610, 566), new(-10, 566));
        p.Polygon(Ink, new(390, 540), new(610, 540), new(610, 474));
        p.Polygon(Ink, new(985, 500), new(1490, 500), new(1490, 526), new(985, 526));
        p.Polygon(Ink, new(200, 566), new(250, 566), new(250, 832), new(200, 832));
        p.Polygon(Ink, new(1200, 526), new(1250, 526), new(1250, 832), new(1200, 832));

        // Cloud banks: a rosy row behind a pale one, over a solid floor.
        var far = Color.Lerp(Cloud, Color.FromHex("#F4B98F"), 0.45f);
        for (int i = 0; i < 12; i++) p.Disc(new Vector2(60 + i * 125f, 610 + 22 * MathF.Sin(i * 2.3f)), 70 + 14 * MathF.Cos(i * 1.3f), far);
        for (int i = 0; i < 16; i++) p.Disc(new Vector2(i * 1480f / 15f, 660 + 20 * MathF.Sin(i * 1.7f)), 80 + 16 * MathF.Cos(i), Cloud);
        p.Polygon(Cloud, new(0, 690), new(1480, 690), new(1480, 832), new(0, 832));

        // The rider in the air over the gap: two wheels, the frame and a crouched figure.
        p.Ring(new Vector2(730, 388), 36, 11, Rider);
        p.Ring(new Vector2(852, 346), 36, 11, Rider);
        p.Polygon(Rider, new(730, 388), new(790, 338), new(852, 346), new(805, 370));
        p.Polygon(Rider, new(762, 338), new(800, 320), new(814, 274), new(782, 266));
        p.Stroke(12, Rider, new(808, 284), new(840, 312));
        p.Disc(new Vector2(815, 246), 19, Rider);
        return p;
    }

    private static PictureFont Font(int size, bool bold) =>
        PictureFont.Load(size, bold) ?? throw new IOException("the pictures need DejaVu Sans (install fonts-dejavu-core)");
}
