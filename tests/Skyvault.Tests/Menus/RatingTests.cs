/*
 * Checks the main menu's rating prompt: when it appears, what a star choice changes and when the
 * store page opens. The tests load the menu through MenuRun, often with stored values set
 * beforehand, then call RateGame's methods directly instead of clicking. Results are read from
 * panels, buttons, preferences and the list of recorded addresses, so no browser starts.
 */
using Skyvault.Engine;
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Menus;

public class RatingTests
{
    /// <summary>
    /// With 3, the prompt is due at opening 3; postponing there moves it to 6, then to 9. With 0,
    /// postponing adds nothing, so it is due at each opening.
    /// </summary>
    [Theory]
    [InlineData(3, "__P__P__P")]
    [InlineData(0, "PPPP")]
    public void The_prompt_shows_from_its_interval_on_and_each_postponement_adds_the_interval(int setting, string expected)
    {
        using var run = new MenuRun();
        var rate = run.Prompt;
        rate.remindRating = setting;
        // The menu has already started, so both the component's field and the stored value are
        // overwritten before the first Init.
        run.Harness.Runtime.Prefs.SetInt(PrefKeys.RemindRating, setting);
        var shown = "";
        for (int opening = 1; opening <= expected.Length; opening++)
        {
            rate.Init(opening);
            bool due = rate.mainPanel!.activeSelf;
            shown += due ? "P" : "_";
            if (due) rate.RateLater();
        }
        Assert.Equal(expected, shown);
    }

    [Fact]
    public void The_prompt_counts_menu_openings_and_shows_on_the_third()
    {
        // The store starts at 2 and loading the menu counts one more, so the prompt shows without
        // the test calling Init.
        using var run = new MenuRun(s => s.SetInt(PrefKeys.GameOpenCounter, 2));
        Assert.Equal(3, run.Int(PrefKeys.GameOpenCounter));
        Assert.True(run.Prompt.mainPanel!.activeSelf);
        Assert.False(run.Prompt.acceptButton!.Interactable);
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(5, true)]
    [InlineData(2, false)]
    public void High_stars_open_accept_and_the_rate_page_low_stars_get_a_thank_you(int stars, bool high)
    {
        using var run = new MenuRun(s => s.SetInt(PrefKeys.GameOpenCounter, 2));
        var rate = run.Prompt;
        rate.RateApplication(stars);
        Assert.Equal(!high, rate.ThanksButton!.activeSelf);
        Assert.Equal(high, rate.acceptButton!.Interactable);
        // A high choice is stored at once, before AcceptRating runs, and also disables the menu's
        // own rate button.
        Assert.Equal(high ? 1 : 0, run.Int(PrefKeys.Rated));
        Assert.Equal(!high, run.Menu.rateButton!.GetComponent<Button>()!.Interactable);
        for (int i = 0; i < rate.starButton.Count; i++)
        {
            // With 2 stars, indices 0 and 1 are lit and no longer clickable, while the rest stay
            // unlit and clickable.
            Assert.Equal(i < stars, rate.starButton[i].transform.GetChild(0).gameObject.activeSelf);
            Assert.Equal(i >= stars, rate.starButton[i].Interactable);
        }
        // Called directly, past the disabled accept button, so a low rating must open nothing here
        // too.
        rate.AcceptRating();
        Assert.Equal(high ? 1 : 0, run.Opened.Count);
        Assert.Equal(high, !rate.topmainpanel!.activeSelf);
    }

    [Theory]
    [InlineData(RateGame.PlaceholderLink, false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("https://example.com/skyvault/rate", true)]
    public void The_store_link_opens_only_as_a_web_address_and_never_while_it_is_the_placeholder(string link, bool opened)
    {
        using var run = new MenuRun();
        run.Prompt.link = link;
        run.Prompt.RateMarket();
        Assert.Equal(opened ? 1 : 0, run.Opened.Count);
        // The app counts as rated even when the link is refused.
        Assert.Equal(1, run.Int(PrefKeys.IsAppRated));
        if (!opened) Assert.Contains(run.Harness.Lines, l => l.level == LogLevel.Warning);
    }

    [Fact]
    public void Closed_for_good_the_prompt_never_shows_again()
    {
        using var run = new MenuRun(s => s.SetInt(PrefKeys.GameOpenCounter, 2));
        run.Prompt.CloseWindow(false);
        Assert.True(run.Prompt.mainPanel!.activeSelf); // stays on screen this time
        run.Prompt.Init(10);
        Assert.False(run.Prompt.mainPanel!.activeSelf);
    }
}
