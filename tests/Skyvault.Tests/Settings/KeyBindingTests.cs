/*
 * Tests rebinding on a bare KeyBindings object and then through a running game. The Rebinds table
 * feeds the theory: a null refusal means the key must be taken, and a text is the exact message
 * Rebind must return. The last test changes the shared GameSettings.Current after its harness is
 * built, and hands the bindings to the runtime with Apply before it reads the axis.
 */
using Skyvault.Engine;
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Settings;

/// <summary>Rebinding by a pressed key: what is taken, what is refused and why, and the reset.</summary>
public class KeyBindingTests
{
    public static TheoryData<RideAction, int, Key, string?> Rebinds => new()
    {
        { RideAction.Throttle, 0, Key.K, null },                                     // a free key
        { RideAction.Throttle, 0, Key.Up, null },                                    // its own key again
        { RideAction.Throttle, 1, Key.Up, "Up is already bound to Throttle" },        // the action's other slot
        { RideAction.Brake, 0, Key.Left, "Left is already bound to Lean left" },
        { RideAction.LeanRight, 1, Key.R, "R is already bound to Restart from start" },
        { RideAction.Throttle, 0, Key.F11, "F11 is kept for the window (back, fullscreen, screenshot)" },
        { RideAction.Brake, 1, Key.Escape, "Escape is kept for the window (back, fullscreen, screenshot)" },
        { RideAction.RestartCheckpoint, 1, Key.Alpha1, null },
    };

    [Theory, MemberData(nameof(Rebinds))]
    public void A_pressed_key_is_bound_or_refused_with_the_action_that_holds_it(RideAction action, int slot, Key key, string? refusal)
    {
        var b = new KeyBindings();
        // Read before the attempt, so a refused key can be shown to leave the slot as it was.
        var before = b.Get(action, slot);
        Assert.Equal(refusal, b.Rebind(action, slot, key));
        Assert.Equal(refusal is null ? key : before, b.Get(action, slot));
    }

    [Fact]
    public void Rebound_keys_drive_the_axes_and_reset_brings_every_default_back()
    {
        var b = new KeyBindings();
        Assert.Null(b.Rebind(RideAction.Throttle, 0, Key.K));
        // Slot 1 is emptied as well, or its key would still stand beside K in the Up list.
        b.Clear(RideAction.Throttle, 1);
        Assert.Equal(new[] { Key.K }, b.ToAxisKeys().Up);

        b.ResetAll();
        Assert.True(b.SameAs(new KeyBindings()));
        Assert.Equal(AxisKeys.Default.Up, b.ToAxisKeys().Up);
        Assert.Equal(AxisKeys.Default.Left, b.ToAxisKeys().Left);
    }

    [Fact]
    public void A_rebound_throttle_rides_and_the_old_key_no_longer_does()
    {
        // The script holds K from frame 0, so a single frame is enough to see the axis move.
        using var h = new Harness("0 hold k\n");
        GameSettings.Current.Keys.Rebind(RideAction.Throttle, 0, Key.K);
        GameSettings.Current.Keys.Clear(RideAction.Throttle, 1);
        GameSettings.Current.Apply(h.Runtime);
        h.Frames(1);
        Assert.Equal(1f, h.Runtime.Input.GetAxisRaw("Vertical"));
        // K has to be let go first, or it would hold the axis at 1 and hide what the Up key does.
        h.Runtime.Input.SetKey(Key.K, false);
        h.Runtime.Input.SetKey(Key.Up, true);
        Assert.Equal(0f, h.Runtime.Input.GetAxisRaw("Vertical"));
    }
}
