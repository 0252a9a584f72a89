/*
 * Builds one treasure chest per call from plain UI images: a clickable body, a prize and an
 * "empty" label that start hidden, and a lid over them. Chest connects the click to the caller's
 * action and gives a TreasureChest component the hunt, the slot and the parts it works with, then
 * returns the button.
 */
using System.Numerics;
using Skyvault.Engine;
using Skyvault.Platform.MiniGames;

namespace Skyvault.Game;

/// <summary>The treasure hunt's chests: two rows of three buttons where the wheels stand on the other games.</summary>
public static class TreasureBoard
{
    static readonly Vector2 ChestSize = new(150, 130);
    static readonly Color Wood = Color.FromHex("#8B5A2B"), DarkWood = Color.FromHex("#5C3A1A"), Brass = Color.FromHex("#FFC83D");

    public static Button Chest(Transform panel, int slot, Action open, TreasureHunt hunt)
    {
        // Slots 0 to 5 fill two rows of three. Slot 4 gives column 1, row 1, so its offset is (0,
        // 85) and it lands at (160, 125) from the centre. The range is not checked: slot 6 would
        // start a third row.
        int col = slot % 3, row = slot / 3;
        var at = RewardScene.WheelOffset + new Vector2((col - 1) * 180, (row - 0.5f) * 170);
        var body = Widgets.Image(panel, $"Chest {slot}", Anchors.Center, at, ChestSize, Wood);
        body.CornerRadius = 12f;
        body.OutlineColor = DarkWood;
        body.OutlineWidth = 4f;
        var button = body.gameObject.AddComponent<Button>();
        button.OnClick.AddListener(open);
        var t = body.transform;
        // The pictures laid over the body opt out of raycasts, leaving the body as the target for
        // clicks.
        Widgets.Image(t, "Band", Anchors.Center, new Vector2(0, 10), new Vector2(150, 12), DarkWood).RaycastTarget = false;
        var prize = Widgets.Image(t, "Coins", Anchors.Center, new Vector2(0, -6), new Vector2(70, 70), HouseColors.Gold);
        // Half of the 70-unit side, which rounds the square into a coin.
        prize.CornerRadius = 35f;
        prize.OutlineColor = Color.FromHex("#B8860B");
        prize.OutlineWidth = 4f;
        prize.RaycastTarget = false;
        var empty = Widgets.Label(t, "Empty", "empty", Anchors.Center, new Vector2(0, 30), new Vector2(140, 30), 22f, TextAlign.Center, UITheme.TextDim);
        var lid = Widgets.Image(t, "Lid", Anchors.Top, new Vector2(0, -8), new Vector2(160, 52), DarkWood);
        lid.CornerRadius = 14f;
        lid.RaycastTarget = false;
        Widgets.Image(lid.transform, "Lock", Anchors.Bottom, new Vector2(0, 10), new Vector2(24, 28), Brass).RaycastTarget = false;
        var view = body.gameObject.AddComponent<TreasureChest>();
        view.hunt = hunt;
        view.slot = slot;
        view.lid = lid.Rect;
        view.prize = prize.gameObject;
        view.empty = empty.gameObject;
        prize.gameObject.SetActive(false);
        empty.gameObject.SetActive(false);
        return button;
    }
}
