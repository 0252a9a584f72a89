using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// Where the consent pictures draw their parts, in picture pixels (top left origin). The pictures are made to
/// this layout and the scene lays its buttons over the same rectangles, so the buttons follow the picture at any
/// window shape. Everything that matters lies in the middle 1108 x 720: that much of the picture shows in a 4:3
/// window, the widest crop it gets.
/// </summary>
public static class ConsentLayout
{
    public static readonly Vector2 PictureSize = new(1480, 832);

    public static readonly RectF Card = new(300, 104, 880, 624);
    public static readonly RectF TickBox = new(376, 510, 44, 44);
    /// <summary>The tick button: the box and its caption.</summary>
    public static readonly RectF TickRow = new(360, 498, 600, 68);
    public static readonly RectF PrivacyButton = new(360, 616, 330, 76);
    public static readonly RectF AcceptButton = new(790, 612, 350, 84);

    public const string Title = "BEFORE YOU RIDE";
    public const string Subtitle = "Adverts and your privacy";
    public const string Body =
        "Skyvault is free to play. To pay for new tracks it shows adverts: a banner in the menus and now and then " +
        "a full-screen advert between rides. Accept to let the game show them.\n" +
        "Your progress, settings and rides stay on this computer, and nothing about you is sent anywhere. " +
        "You can withdraw your consent at any time under Privacy in the main menu.";
    public const string TickCaption = "I have read the privacy text";
    public const string PrivacyCaption = "Privacy text";
    public const string AcceptCaption = "ACCEPT AND RIDE";
}
