/*
 * Drives the rating prompt of the main menu: when it appears, how stars turn into a counted
 * rating, and which links it may open. The tests call the prompt's methods directly, then read the
 * outcome from its panels, the preference store and the recorded addresses. Where the prompt must
 * be on screen, the opening counter is set to 2 beforehand, because starting the menu counts one
 * more.
 */
using Skyvault.Engine;
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Menus;

public class RatingTests
{
    [Theory]
    [InlineData(3, "__P__P__P")]
    [InlineData(0, "PPPP")]
    public void The_prompt_shows_from_its_interval_on_and_each_postponement_adds_the_interval(int setting, string expected)
    {
        // With 3, the prompt is due at opening 3; postponing moves it to 6, then 9, giving
        // "__P__P__P". With 0 nothing is added, so each opening shows it.
        using var run = new MenuRun();
        var rate = run.Prompt;
        rate.remindRating = setting;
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
        using var run = new MenuRun(s => s.SetInt(PrefKeys.GameOpenCounter, 2));
        Assert.Equal(3, run.Int(PrefKeys.GameOpenCounter));
        Assert.True(run.Prompt.mainPanel!.activeSelf);
        Assert.False(run.Prompt.acceptButton!.Interactable);
    }

    [Theory]
    // the stars tapped in turn, then accepted or put off
    [InlineData("4", true)]
    [InlineData("5", true)]
    [InlineData("2", true)]
    [InlineData("5 2", true)]   // lowered before confirming: a low rating after all
    [InlineData("2 4", true)]   // raised
    [InlineData("4", false)]    // four stars, then Later: nothing was given
    public void Stars_can_change_until_confirmed_and_only_an_accepted_high_rating_counts(string taps, bool accept)
    {
        using var run = new MenuRun(s => s.SetInt(PrefKeys.GameOpenCounter, 2));
        var rate = run.Prompt;
        foreach (var tap in taps.Split(' ')) rate.RateApplication(int.Parse(tap));
        // The last tap decides: "5 2" ends at two stars, "2 4" at four.
        int stars = int.Parse(taps.Split(' ')[^1]);
        bool high = stars >= 4;
        Assert.Equal(!high, rate.ThanksButton!.activeSelf);
        Assert.Equal(high, rate.acceptButton!.Interactable);
        for (int i = 0; i < rate.starButton.Count; i++)
        {
            // Four stars light the marks at indices 0 to 3 and leave index 4 dark.
            Assert.Equal(i < stars, rate.starButton[i].transform.GetChild(0).gameObject.activeSelf);
            Assert.True(rate.starButton[i].Interactable);
        }
        Assert.Equal(0, run.Int(PrefKeys.Rated)); // nothing counts before it is confirmed
        // AcceptRating is called for a low rating too, although its button is not interactable
        // then, to show that nothing gets counted.
        if (accept) rate.AcceptRating(); else rate.RateLater();
        bool given = accept && high;
        Assert.Equal(given ? 1 : 0, run.Int(PrefKeys.Rated));
        Assert.Equal(!given, run.Menu.rateButton!.GetComponent<Button>()!.Interactable);
        Assert.Equal(given ? 1 : 0, run.Opened.Count);
        Assert.Equal(given, !rate.topmainpanel!.activeSelf);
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
        // The app counts as rated even when the link was refused.
        Assert.Equal(1, run.Int(PrefKeys.IsAppRated));
        if (!opened) Assert.Contains(run.Harness.Lines, l => l.level == LogLevel.Warning);
    }

    [Fact]
    public void Closed_for_good_the_prompt_never_shows_again()
    {
        using var run = new MenuRun(s => s.SetInt(PrefKeys.GameOpenCounter, 2));
        run.Prompt.CloseWindow(false);
        Assert.True(run.Prompt.mainPanel!.activeSelf); // stays on screen this time
        // Opening 10 lies well past the third, which showed the prompt, so the count alone would
        // not keep it hidden.
        run.Prompt.Init(10);
        Assert.False(run.Prompt.mainPanel!.activeSelf);
    }
}
