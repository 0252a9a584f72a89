/*
 * Covers the garage from the coins to the ride: buying, stepping along the row of bikes, leaving
 * and coming back, and the level scene that wears the stored choice. Most tests seed the
 * preferences through MenuRun before the menu starts, enter the garage and call the Showroom's
 * handlers directly, then compare stored keys with what is shown. The two keyboard tests play a
 * timed input script instead, so they also depend on where the focus lands. The last test skips
 * the menu and starts the level scene with the preferences already set.
 */
using Skyvault.Engine;
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Menus;

public class GarageTests
{
    private static readonly int SecondPrice = BikeCatalog.Bikes[1].Price;

    /// <summary>
    /// With exactly the price the purchase goes through and leaves 0 coins; with one coin less
    /// nothing is spent, and the notice and the buy button stay up.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void Buying_spends_exactly_the_price_and_one_coin_short_only_shows_the_notice(int spare, bool bought)
    {
        using var run = new MenuRun(s => s.SetInt(PrefKeys.Score, SecondPrice + spare));
        run.EnterGarage();
        // Left() steps forward along the row, here from bike 0 to bike 1.
        run.Showroom.Left();
        run.Showroom.BuyCar();
        Assert.Equal(bought ? 0 : SecondPrice + spare, run.Int(PrefKeys.Score));
        Assert.Equal(bought ? 1 : 0, run.Int(PrefKeys.Owned(1)));
        Assert.Equal(!bought, run.Showroom.shortageCoins!.activeSelf);
        Assert.Equal(bought, run.Showroom.selectCarButton!.activeSelf);
        Assert.Equal(!bought, run.Showroom.buyCarButton!.activeSelf);
        Assert.Equal("C o i n s:  " + (bought ? "0" : (SecondPrice + spare).ToString(System.Globalization.CultureInfo.InvariantCulture)), run.Showroom.BikeNameUI!.Text);
    }

    [Fact]
    public void The_free_bike_becomes_owned_when_shown_and_a_priced_one_shows_its_price()
    {
        using var run = new MenuRun();
        Assert.Equal(0, run.Int(PrefKeys.Owned(0)));
        run.EnterGarage();
        Assert.Equal(1, run.Int(PrefKeys.Owned(0)));
        run.Showroom.Left();
        Assert.Equal(0, run.Int(PrefKeys.Owned(1)));
        Assert.Equal(SecondPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), run.Showroom.buyCarButton!.GetComponentInChildren<Label>()!.Text);
    }

    [Fact]
    public void Stepping_through_the_row_shows_one_bike_at_a_time_stores_it_and_hides_the_arrow_at_each_end()
    {
        using var run = new MenuRun(s => s.SetInt(PrefKeys.Score, 42));
        run.EnterGarage();
        var room = run.Showroom;
        // The label is spelled "Coins: " on entry but with spaced letters and two blanks after a
        // step, so the two texts are pinned separately.
        Assert.Equal("Coins: 42", room.BikeNameUI!.Text);
        int last = BikeCatalog.Count - 1;
        for (int k = 0; k <= last; k++)
        {
            if (k > 0) room.Left();
            run.Frames(1);
            Assert.Equal(k, run.Int(PrefKeys.SelectedBike));
            // Comparing the whole list of active indices with the single k catches both a bike
            // that fails to appear and an earlier one left on display.
            Assert.Equal(new[] { k }, Enumerable.Range(0, BikeCatalog.Count).Where(i => room.bikes[i].playerCar!.activeSelf));
            Assert.Equal(new[] { k }, Enumerable.Range(0, BikeCatalog.Count).Where(i => room.bikes[i].bikeStats!.activeSelf));
            // Although Left() raises the index, the object called left is the one hidden at the
            // first bike, and right is hidden at the last.
            Assert.Equal(k > 0, room.left!.activeSelf);
            Assert.Equal(k < last, room.right!.activeSelf);
        }
        Assert.Equal("C o i n s:  42", room.BikeNameUI!.Text);
        room.Left(); // past the end: nothing moves
        Assert.Equal(last, room.currentBike);
    }

    [Fact]
    public void Leaving_the_garage_puts_the_first_bike_back_on_display_and_select_rides_the_bike_shown()
    {
        using var run = new MenuRun();
        run.EnterGarage();
        run.Showroom.Left();
        run.Showroom.Left();
        run.Menu.MainMenu();
        Assert.Equal(2, run.Int(PrefKeys.SelectedBike)); // the reset does not touch the stored choice
        run.EnterGarage();
        Assert.True(run.Showroom.bikes[0].playerCar!.activeSelf);
        Assert.False(run.Showroom.bikes[2].playerCar!.activeSelf);
        Assert.False(run.Showroom.bikes[2].bikeStats!.activeSelf);
        // Two steps had stored bike 2, but the second visit displays bike 0, and selecting must
        // store the one on display.
        run.Showroom.SelectCar();
        Assert.Equal(0, run.Int(PrefKeys.SelectedBike));
    }

    [Fact]
    public void With_the_keyboard_a_garage_entered_again_starts_on_its_forward_arrow_not_on_the_back_button_that_left_it()
    {
        // Play, garage, up to Back, leave; play, garage again, Enter: the next bike, not straight back to the main panel.
        using var run = new MenuRun(script: "5 tap enter\n10 tap enter\n15 tap up\n20 tap enter\n25 tap enter\n30 tap enter\n35 tap enter\n");
        // Frame 33 falls between the Enter at 30, which opens the garage again, and the one at 35.
        // Had the focus stayed on Back, that last Enter would show the main panel; on the arrow it
        // moves to bike 1.
        run.Frames(33);
        Assert.Equal("garage", run.Menu.VisiblePanel);
        run.Frames(5);
        Assert.Equal("garage", run.Menu.VisiblePanel);
        Assert.Equal(1, run.Showroom.currentBike);
    }

    [Fact]
    public void With_the_keyboard_a_bike_just_bought_is_one_Enter_from_the_ride()
    {
        // Play, garage, on to bike 2, down to Buy, buy, Enter: the level selection.
        using var run = new MenuRun(s => s.SetInt(PrefKeys.Score, SecondPrice), "5 tap enter\n10 tap enter\n15 tap enter\n20 tap down\n25 tap enter\n30 tap enter\n");
        // The Enter at 25 buys and the one at 30 follows with no arrow key between, so it reaches
        // the level selection only if buying moves the focus to a button that leads there.
        run.Frames(33);
        Assert.Equal(1, run.Int(PrefKeys.Owned(1)));
        Assert.Equal("levelSelection", run.Menu.VisiblePanel);
        Assert.Equal(1, run.Int(PrefKeys.SelectedBike));
    }

    /// <summary>
    /// The rows hold a valid pair, a pair beyond the ends of both lists and a negative pair; the
    /// last two must fall back to index 0 without an error.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 3, 2, false)]
    [InlineData(12, 9, 0, 0, true)]
    [InlineData(-1, -4, 0, 0, true)]
    public void The_level_scene_dresses_the_ride_in_the_stored_bike_and_skin_and_falls_back_to_the_first(int bike, int skin, int shownBike, int shownSkin, bool warned)
    {
        using var h = new Harness();
        h.Runtime.Prefs.SetInt(PrefKeys.SelectedBike, bike);
        h.Runtime.Prefs.SetInt(PrefKeys.SelectedTexture, skin);
        h.Start(SceneIndices.LevelSceneName);
        h.Frames(2);
        var selection = GameObject.FindObjectOfType<BikeSelection>()!;
        for (int i = 0; i < BikeCatalog.Count; i++)
            Assert.All(selection.bikes[i].Parts, part => Assert.Equal(i == shownBike, part!.activeSelf));
        var rider = GameObject.FindObjectOfType<TextureSelection>()!;
        Assert.Same(RiderSkins.Bodies[shownSkin], rider.SkinMat!.MainTexture);
        Assert.Equal(RiderSkins.Eyes[shownSkin], rider.EyesMat!.Color);
        // One warning is expected for the bike and one for the skin, hence 2 when both stored
        // values are out of range.
        Assert.Equal(warned ? 2 : 0, h.Lines.Count(l => l.level == LogLevel.Warning && (l.text.Contains("bike 0 is shown") || l.text.Contains("skin 0 is worn"))));
        Assert.Equal(0, h.Errors);
    }
}
