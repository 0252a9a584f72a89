/*
 * Builds the garage as a hidden panel and hands its parts to a BikeRotate component, the showroom,
 * which sits on the panel itself. Build runs through the catalogue once and gives each bike a
 * model and a stats card, stored together in one showroom entry, so position in the list ties the
 * two to the catalogue index. Button handlers let the showroom act first, then read its state or a
 * button's active flag to place the keyboard focus. The remaining helpers add the skin picker and
 * the shortage notice under the same panel, which shows once menu.SelectionPanel is activated.
 */
using System.Globalization;
using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The garage: the showroom's turntable with the seven bikes and the rider, each bike's stats card, the arrows, buy and
/// select, the rider's skin picker, the coin label and the shortage notice.
/// </summary>
public static class GaragePanel
{
    public static void Build(Transform canvas, MainScene_Bike591 menu)
    {
        var panel = new GameObject("SelectionPanel", canvas);
        panel.AddComponent<UIRect>().Stretch();
        menu.SelectionPanel = panel;
        var t = panel.transform;
        var showroom = panel.AddComponent<BikeRotate>();

        var stand = MenuStage.Stand("Showroom stand", t);
        for (int i = 0; i < BikeCatalog.Count; i++)
        {
            var model = MenuStage.BikeModel(i, stand.transform);
            // Models pile up on one stand, so each starts inactive; none is switched on in this
            // method.
            model.SetActive(false);
            menu.Bikes.Add(model);
            var bike = BikeCatalog.Bikes[i];
            showroom.bikes.Add(new BikeRotate.Bikes
            {
                playerCar = model,
                maxSpeed = bike.MaxSpeed,
                maxHandling = bike.MaxHandling,
                maxBraking = bike.MaxBraking,
                unlocked = bike.Unlocked,
                price = bike.Price,
                bikeStats = StatsCard(t, i, bike),
            });
        }
        var rider = MenuStage.RiderFigure("Garage rider", stand.transform);
        menu.Rider.Add(rider);

        MenuWidgets.Title(t, "Title", "GARAGE", Anchors.TopLeft, new Vector2(64, 40), new Vector2(400, 64), 52f);
        var coins = Widgets.Panel(t, "Coins", Anchors.TopLeft, new Vector2(64, 112), new Vector2(300, 50));
        MenuWidgets.Coin(coins.transform, Anchors.Left, new Vector2(12, 0), 28);
        showroom.BikeNameUI = Widgets.Label(coins.transform, "BikeNameUI", "", Anchors.Left, new Vector2(50, 0), new Vector2(240, 40), 24f, TextAlign.Left);
        // With the pivot on the left edge, the position's 50 is where the text box starts, leaving
        // the space before it to the coin.
        showroom.BikeNameUI.Rect.Pivot = new Vector2(0, 0.5f);
        MenuWidgets.Button(t, "Back", "Back", Anchors.TopRight, new Vector2(-40, 40), new Vector2(180, 56), menu.MainMenu, fontSize: 24f);

        // The arrow hidden on the first bike steps back; the one hidden on the last steps on.
        // At either end of the row the pressed arrow hides, so the keyboard's focus moves over to the other one.
        Button back = null!, forward = null!;
        // The handlers capture both variables before both are assigned, which works because they
        // run only on a press. The test follows the step: with seven bikes, going on from index 5
        // gives 6, which equals Count - 1, so focus moves to the back arrow.
        back = Arrow(t, "left", "<", new Vector2(520, 20), () => { showroom.Right(); if (showroom.currentBike == 0) forward.Focus(); });
        forward = Arrow(t, "right", ">", new Vector2(-40, 20), () => { showroom.Left(); if (showroom.currentBike == BikeCatalog.Count - 1) back.Focus(); }, Anchors.Right);
        showroom.left = back.gameObject;
        showroom.right = forward.gameObject;

        // A bike just bought: the keys go on to the ride button that takes the buy button's place.
        Button ride = null!;
        // Buy and ride share one anchor, position and size, so only one should be active at a
        // time. If BuyCar leaves the ride button inactive, the focus stays where it was.
        var buy = MenuWidgets.Button(t, "buyCarButton", "", Anchors.BottomRight, new Vector2(-40, -110), new Vector2(340, 72), () => { showroom.BuyCar(); if (ride.gameObject.activeSelf) ride.Focus(); }, main: true, fontSize: 30f);
        // Fetched before the caption below is added, while the button's own label is the one to
        // find; that label becomes the price.
        var price = buy.GetComponentInChildren<Label>()!;
        // The 150 keeps the price clear of the caption, which ends at 22 + 86 = 108, and of the
        // 30-unit coin placed at 110.
        price.Rect.Stretch(150, 6, 12, 6);
        price.Alignment = TextAlign.Left;
        MenuWidgets.Coin(buy.transform, Anchors.Left, new Vector2(110, 0), 30);
        var caption = Widgets.Label(buy.transform, "Caption", "BUY", Anchors.Left, new Vector2(22, 0), new Vector2(86, 50), 30f, TextAlign.Left);
        caption.Rect.Pivot = new Vector2(0, 0.5f);
        caption.Bold = true;
        showroom.buyCarButton = buy.gameObject;
        ride = MenuWidgets.Button(t, "selectCarButton", "RIDE THIS BIKE", Anchors.BottomRight, new Vector2(-40, -110), new Vector2(340, 72),
            () => { showroom.SelectCar(); menu.OnLevelOk(); }, main: true, fontSize: 28f);
        showroom.selectCarButton = ride.gameObject;

        // The rider figure must carry a TextureSelection; the null-forgiving mark does no check at
        // run time.
        SkinPicker(t, rider.GetComponent<TextureSelection>()!);
        MenuWidgets.Button(t, "Rider look", "Rider look", Anchors.BottomLeft, new Vector2(500, -110), new Vector2(220, 72), () => { MenuClick.Play(); Runtime.Current.Scenes.LoadScene(SceneIndices.Customise); }, fontSize: 26f);
        showroom.shortageCoins = Shortage(t);
        // The first bike's card is the one showing at the start, and the back arrow hides on that
        // bike, so the default focus has to be the forward arrow.
        Widgets.FocusScope(panel.GetComponent<UIRect>()!, forward);
        panel.SetActive(false);
    }

    /// <summary>
    /// Anchors.Left cannot be a default parameter value because it is no compile-time constant, so
    /// null stands for it.
    /// </summary>
    private static Button Arrow(Transform panel, string name, string glyph, Vector2 position, Action onClick, Vector2? anchor = null) =>
        MenuWidgets.Button(panel, name, glyph, anchor ?? Anchors.Left, position, new Vector2(72, 96), onClick, fontSize: 48f);

    /// <summary>One bike's card: name, line, the three stats as bars, its place in the row and its price.</summary>
    private static GameObject StatsCard(Transform panel, int index, BikeModel bike)
    {
        // Every card takes the same spot, so showing one means hiding the others. Names count from
        // one: index 0 becomes "Stats 1".
        var card = Widgets.Panel(panel, $"Stats {index + 1}", Anchors.TopLeft, new Vector2(64, 186), new Vector2(420, 300));
        var t = card.transform;
        var name = Widgets.Label(t, "Name", bike.Name, Anchors.TopLeft, new Vector2(24, 18), new Vector2(372, 44), 34f, TextAlign.Left);
        name.Bold = true;
        Widgets.Label(t, "Line", bike.Tagline, Anchors.TopLeft, new Vector2(24, 66), new Vector2(372, 56), 20f, TextAlign.TopLeft, UITheme.TextDim);
        // The divisors set what a full bar means: 220 for speed, 5 for the other two. A speed of
        // 165 gives 0.75 and fills 166.5 of the track's 222 units. Bar clamps the share to between
        // 0.05 and 1, so a zero still shows a sliver and a larger value just fills the track.
        MenuWidgets.Bar(t, "Speed", "Speed", bike.MaxSpeed / 220f, new Vector2(24, 132), 372);
        MenuWidgets.Bar(t, "Handling", "Handling", bike.MaxHandling / 5f, new Vector2(24, 168), 372);
        MenuWidgets.Bar(t, "Braking", "Braking", bike.MaxBraking / 5f, new Vector2(24, 204), 372);
        // Zero or a negative price reads "Free"; the invariant culture keeps the number's form the
        // same on every machine.
        string price = bike.Price <= 0 ? "Free" : bike.Price.ToString(CultureInfo.InvariantCulture) + " coins";
        Widgets.Label(t, "Place", $"Bike {index + 1} of {BikeCatalog.Count}  -  {price}", Anchors.TopLeft, new Vector2(24, 250), new Vector2(372, 30), 20f, TextAlign.Left, UITheme.TextDim);
        card.gameObject.SetActive(index == 0);
        return card.gameObject;
    }

    private static void SkinPicker(Transform panel, TextureSelection skins)
    {
        var box = Widgets.Panel(panel, "Rider skin", Anchors.BottomLeft, new Vector2(64, -110), new Vector2(420, 72));
        var shown = box.gameObject.AddComponent<SkinNameLabel>();
        shown.label = Widgets.Label(box.transform, "Skin name", "", Anchors.Center, Vector2.Zero, new Vector2(260, 40), 24f);
        shown.skins = skins;
        // The skin steps before the label refreshes, so the name is read after the change.
        MenuWidgets.Button(box.transform, "Prev skin", "<", Anchors.Left, new Vector2(10, 0), new Vector2(60, 56), () => { skins.Prev(); shown.Refresh(); }, fontSize: 34f);
        MenuWidgets.Button(box.transform, "Next skin", ">", Anchors.Right, new Vector2(-10, 0), new Vector2(60, 56), () => { skins.Next(); shown.Refresh(); }, fontSize: 34f);
    }

    /// <summary>
    /// Returns the dimmer rather than the card, so one SetActive call shows or hides the whole
    /// notice; OK hides that same object.
    /// </summary>
    private static GameObject Shortage(Transform panel)
    {
        var dim = MenuWidgets.Dim(panel, "shortageCoins");
        var card = Widgets.PanelWithLabel(dim.transform, "Card", "NOT ENOUGH COINS", Anchors.Center, new Vector2(0, -30), new Vector2(580, 280), 36f);
        Widgets.Label(card.transform, "Text", MenuTexts.Shortage, Anchors.Top, new Vector2(0, 80), new Vector2(500, 90), 24f);
        var ok = MenuWidgets.Button(card.transform, "OK", "OK", Anchors.Bottom, new Vector2(0, -24), new Vector2(200, 56), () => dim.SetActive(false), main: true);
        Widgets.FocusScope(card, ok);
        dim.SetActive(false);
        return dim;
    }
}
