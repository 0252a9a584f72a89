/*
 * Presses the menu's buttons through their click events and checks what the choice leaves behind:
 * integers in the preference store, or the sound state of the level entered afterwards. Each case
 * builds its own MenuRun and steps the frames by hand between a press and the lookups that depend
 * on it.
 */
using Skyvault.Engine;
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Menus;

/// <summary>Choices made in the menu that later screens read: the throttle mode of the play card and the sound switch.</summary>
public class MenuChoiceTests
{
    [Theory]
    [InlineData("Controls auto", 0, 1)]
    [InlineData("Controls buttons", 1, 0)]
    [InlineData("Controls auto|Controls buttons", 1, 0)]
    [InlineData("Controls buttons|Controls auto", 0, 1)]
    public void The_play_cards_throttle_buttons_store_one_mode_and_clear_the_other(string presses, int accelerate, int auto)
    {
        // Both keys start at 7, which neither mode writes, so the expected 0 proves that the press
        // cleared the key; an unset key would read as 0 anyway.
        using var run = new MenuRun(s => { s.SetInt(PrefKeys.Accelerate, 7); s.SetInt(PrefKeys.AutoAccelerate, 7); });
        run.Menu.OnPlayButtonClicked();
        run.Frames(1);
        foreach (var name in presses.Split('|')) GameObject.Find(name)!.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(accelerate, run.Int(PrefKeys.Accelerate));
        Assert.Equal(auto, run.Int(PrefKeys.AutoAccelerate));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_sound_switch_of_the_menu_holds_for_the_levels_background_sound_but_not_its_jingle(int presses, bool backgroundOn)
    {
        using var run = new MenuRun();
        for (int i = 0; i < presses; i++) GameObject.Find("Sound")!.GetComponent<Button>()!.OnClick.Invoke();
        run.Menu.OnClickContinue();
        run.Frames(3);
        var dialogs = GameDialogs_Bike591.instance!;
        Assert.Equal(backgroundOn, dialogs.gameplaySound!.Enabled);
        // Checked again after three seconds, so that a sound switched back on later in the level's
        // start would be noticed.
        run.Harness.Seconds(3f);
        Assert.Equal(backgroundOn, dialogs.gameplaySound!.Enabled);
        dialogs.Dia_Failed();
        var jingle = GameObject.FindWithTag(Tags.MainCamera)!.GetComponent<AudioSource>()!;
        Assert.True(jingle.IsPlaying && jingle.Clip == dialogs.lvlFail);
    }
}
