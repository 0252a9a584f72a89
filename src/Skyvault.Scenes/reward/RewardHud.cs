using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The reward screen's fixed parts: the prize wallet at the top right (coins, diamonds, gems, and the
/// last change of coins), the result line over the wheel, and the left column under the banner with the
/// exchange and back buttons and a note that this wallet is not the riding coins.
/// </summary>
public static class RewardHud
{
    static readonly Vector2 Pill = new(190, 56);

    public static void Wallet(Transform canvas, FortuneWheelManager display)
    {
        display.CurrentCoinsText = Amount(canvas, "Coins", 2, HouseColors.Gold);
        display.Diamonds = Amount(canvas, "Diamonds", 1, Color.FromHex("#7FE9FF"));
        display.Gems = Amount(canvas, "Gems", 0, Color.FromHex("#FF6FBF"));
        var delta = Widgets.Label(canvas, "CoinsDeltaText", "", Anchors.TopRight, new Vector2(-30 - 2 * (Pill.X + 12), 80), new Vector2(Pill.X, 32), 26f, TextAlign.Center, HouseColors.Gold);
        delta.Bold = true;
        delta.ShadowColor = new Color(0, 0, 0, 0.6f);
        delta.gameObject.SetActive(false);
        display.CoinsDeltaText = delta;
        var result = Widgets.Label(canvas, "Result", "", Anchors.Center, RewardScene.WheelOffset + new Vector2(0, -236), new Vector2(620, 40), 28f);
        result.Bold = true;
        result.ShadowColor = new Color(0, 0, 0, 0.6f);
        display.ResultText = result;
    }

    /// <summary>The left column's buttons and note; returns the back button.</summary>
    public static Button Column(Transform canvas, Action exchange, Action back)
    {
        MenuWidgets.Button(canvas, "Exchange", "Exchange gems", Anchors.TopLeft, new Vector2(30, 456), new Vector2(300, 54), exchange, fontSize: 24f);
        var leave = MenuWidgets.Button(canvas, "Back", "Back to menu", Anchors.TopLeft, new Vector2(30, 520), new Vector2(300, 54), back, fontSize: 24f);
        string score = Prefs.GetInt(PrefKeys.Score, 0).ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        var note = Widgets.Label(canvas, "Wallet note",
            $"Prize wallet: these coins, diamonds and gems are won and spent here only. They do not buy bikes: your riding coins ({score}) do.",
            Anchors.TopLeft, new Vector2(30, 588), new Vector2(310, 110), 17f, TextAlign.TopLeft, UITheme.TextDim);
        note.Wrap = true;
        return leave;
    }

    private static Label Amount(Transform canvas, string name, int fromRight, Color ink)
    {
        var pill = Widgets.Panel(canvas, name + " pill", Anchors.TopRight, new Vector2(-30 - fromRight * (Pill.X + 12), 20), Pill);
        var dot = Widgets.Image(pill.transform, "Icon", Anchors.Left, new Vector2(12, 0), new Vector2(32, 32), ink);
        dot.CornerRadius = name == "Coins" ? 16f : 6f;
        dot.RaycastTarget = false;
        Widgets.Label(pill.transform, "Caption", name, Anchors.TopLeft, new Vector2(52, 4), new Vector2(130, 18), 15f, TextAlign.Left, UITheme.TextDim);
        var value = Widgets.Label(pill.transform, name, "0", Anchors.TopLeft, new Vector2(52, 20), new Vector2(130, 32), 26f, TextAlign.Left, ink);
        value.Bold = true;
        return value;
    }
}
