/*
 * Checks the loading bar's label, the ten-second wait before the level scene opens, and the dots
 * that cycle while the loading text shows.
 */
using Skyvault.Engine;
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Menus;

public class LoadingTests
{
    /// <summary>
    /// The third row separates rounding from truncation: 99.6 must read 100%, not 99%.
    /// </summary>
    [Theory]
    [InlineData(0f, "<size=35>0%</size>")]
    [InlineData(0.37f, "<size=35>37%</size>")]
    [InlineData(0.996f, "<size=35>100%</size>")]
    [InlineData(1f, "<size=35>100%</size>")]
    public void The_label_shows_the_bar_as_a_whole_percentage_in_the_size_tag(float value, string label) =>
        Assert.Equal(label, MainScene_Bike591.LoadingLabel(value));

    [Fact]
    public void A_level_that_loads_at_once_still_waits_ten_seconds_behind_the_bar()
    {
        using var run = new MenuRun();
        run.Menu.OnOK();
        var seen = new List<string>();
        int frames = 0;
        // The cap of 1000 frames ends the loop if the level never loads, so the range check below
        // fails instead of the test hanging.
        while (run.Harness.Runtime.Scenes.ActiveScene.name != SceneIndices.LevelSceneName && frames < 1000)
        {
            run.Frames(1);
            frames++;
            // The menu goes away with its scene, so the label is read only while its instance is
            // alive.
            if (MainScene_Bike591.instance is { IsAlive: true } menu) seen.Add(menu.loadingText!.Text);
        }
        Assert.InRange(frames * run.Harness.FrameTime, 10f, 10.1f);
        Assert.Contains("<size=35>37%</size>", seen);
        Assert.Equal("<size=35>100%</size>", seen[^1]);
        Assert.True(run.Harness.Logged("Pro :"));
    }

    [Fact]
    public void The_dots_cycle_once_a_second_while_the_loading_text_shows_and_the_marker_key_follows()
    {
        using var run = new MenuRun();
        run.Menu.loading!.SetActive(true);
        var label = run.Menu.loading.GetComponentInChildren<loadings>()!.textloading!;
        Assert.Equal(1, run.Int(PrefKeys.Loadingstartss));
        var seen = new List<string>();
        for (int i = 0; i < 70; i++) { run.Frames(1); seen.Add(label.Text); }
        // Sorted by length because only the three distinct texts matter here, not which one was
        // seen first.
        Assert.Equal(new[] { ".", "..", "..." }, seen.Distinct().OrderBy(s => s.Length));
        run.Menu.loading.SetActive(false);
        Assert.Equal(2, run.Int(PrefKeys.Loadingstartss));
        Assert.Equal(".", label.Text);
    }
}
