/*
 * Builds small tracks from level text, drops tagged balls onto some of them and checks which
 * pieces rise, turn, fall or reset. A test calls Level, and Drop where it needs a ball, inside
 * h.Load, runs the simulation for a set time and then reads poses, tween states or log lines. The
 * ball's tag decides whether a prop answers, and each wait must cover the fall, the prop's delay
 * and the tween. Spinning, drifting and autoplaying pieces need no ball.
 */
using System.Numerics;
using Skyvault.Engine;
using Skyvault.Game;
using Skyvault.Platform;
using Xunit;

namespace Skyvault.Tests.Level;

/// <summary>Props built from level lines, hit by balls dropped onto them in a small scene.</summary>
public class PropTests
{
    /// <summary>
    /// Puts the pieces after a start, a finish far off at x = 90 and a kill volume down at y = -40,
    /// away from where the balls land. The pieces must parse, since the result's Level is used
    /// without a null check.
    /// </summary>
    private static void Level(string pieces) =>
        LevelBuilder.Build(LevelFile.Parse("start 0 0\nfinish flags 90 0\nkill 0 -40 10 1\n" + pieces, "props.txt").Level!, "Track");

    /// <summary>
    /// The ball starts at rest with its centre at the given height. Above a slab whose top is at
    /// 0.5 it falls height - 0.5 - 0.3 m before touching: from 1.5 that is 0.7 m, or about 0.4 s.
    /// </summary>
    private static void Drop(string tag, float x, float height)
    {
        var ball = new GameObject($"{tag} ball") { tag = tag };
        ball.transform.Position = new Vector3(x, height, 0f);
        ball.AddComponent<SphereCollider>().Radius = 0.3f;
        ball.AddComponent<Rigidbody>();
    }

    // A 10 m slab on y = -0.5..0.5 that balls land on; "target" is a block off to the side.
    [Theory]
    [InlineData("block 0 0 10 1 0 prop=add:target", "Wheel", true)]
    [InlineData("block 0 0 10 1 0 prop=add:target", "Body", false)]
    [InlineData("block 0 0 10 1 0 prop=move id=target", "Wheel", true)]
    [InlineData("block 0 0 10 1 0 prop=move id=target", "Untagged", false)]
    [InlineData("block 0 -5 10 1 0\ntrigger 0 0 10 1 prop=tween:target", "Wheel", true)]
    [InlineData("block 0 -5 10 1 0\ntrigger 0 0 10 1 prop=tween:target", "Body", false)]
    public void Only_a_wheel_sets_a_prop_going(string pieces, string tag, bool moves)
    {
        using var h = new Harness();
        h.Load(_ =>
        {
            // Where the piece is itself the target, the tween is appended to its own line;
            // otherwise a separate target block is added at x = 30, out of the ball's reach.
            Level(pieces + (pieces.Contains("id=target") ? " move=0,2,0.5" : "\nblock 30 0 2 1 0 id=target move=0,2,0.5"));
            Drop(tag, 0f, 1.5f);
        });
        var target = GameObject.Find("target")!;
        var before = target.transform.Position;
        // Long enough for the slowest chain: about 0.4 s of fall, the half second a move prop
        // waits and 0.5 s of tween.
        h.Seconds(2.5f);
        Assert.Equal(moves, target.transform.Position.Y > before.Y + 1.9f);
    }

    [Fact]
    public void A_falling_prop_arms_once_and_drops_under_gravity()
    {
        using var h = new Harness();
        h.Load(_ =>
        {
            // The body ball and the first wheel land after about 0.4 s, the higher wheel after
            // about 0.8 s, so the prop is hit again after it has been armed.
            Level("block 0 0 10 1 0 prop=fall:bridge\nblock 20 0 6 1 0 id=bridge");
            Drop(Tags.Body, 3f, 1.5f);
            Drop(Tags.Wheel, 0f, 1.5f);
            Drop(Tags.Wheel, -3f, 4f);
        });
        var bridge = GameObject.Find("bridge")!;
        h.Seconds(3f);
        Assert.Equal(1, h.Lines.Count(l => l.text == "Collided Again"));
        var bodies = new List<Rigidbody>();
        bridge.GetComponents(bodies);
        // Arming a second time would show as a second Rigidbody on the bridge.
        Assert.Single(bodies);
        Assert.True(bridge.transform.Position.Y < -10f);
    }

    [Fact]
    public void Each_wheel_contact_with_a_moving_prop_schedules_its_own_start()
    {
        using var h = new Harness();
        h.Load(_ =>
        {
            // The platform rises only 1 cm, so playing the tween hardly disturbs the ball already
            // resting on it.
            Level("block 0 0 10 1 0 prop=move id=platform move=0,0.01,0.5");
            Drop(Tags.Wheel, -3f, 1f);   // lands after about 0.2 s
            Drop(Tags.Wheel, 3f, 8.5f);  // lands after about 1.3 s
        });
        var tween = GameObject.Find("platform")!.GetComponent<TweenPosition>()!;
        var played = new List<bool>();
        // The first landing at 0.2 s plays the tween from about 0.7 to 1.2 s, the second at 1.3 s
        // from about 1.8 to 2.3 s. The samples fall before, inside, between, inside and after
        // those spans.
        foreach (float at in new[] { 0.6f, 1.0f, 1.5f, 2.0f, 2.6f })
        {
            // The sample times count from the start, so the time already played is subtracted to
            // get the remaining wait.
            h.Seconds(at - h.Runtime.Time.FrameCount * h.FrameTime);
            played.Add(tween.Enabled);
        }
        // Half a second after each landing the platform plays its tween, which has played out in between.
        Assert.Equal(new[] { false, true, false, true, false }, played);
    }

    [Theory]
    [InlineData(false, 3f)]
    [InlineData(true, 0f)]
    public void A_reset_prop_restores_its_pose_only_while_a_checkpoint_reset_is_set(bool checktoReset, float expectedY)
    {
        using var h = new Harness();
        try
        {
            h.Load(_ => Level("block 0 0 4 1 0 id=lift move=0,3,0.5 autoplay reset"));
            var lift = GameObject.Find("lift")!;
            // The half-second rise is over by now, so a later change of height comes from the
            // reset and not from the tween.
            h.Seconds(1f);
            Assert.Equal(3f, lift.transform.Position.Y, 3);
            Checkpoint.checktoReset = checktoReset;
            h.Frames(1);
            Assert.Equal(expectedY, lift.transform.Position.Y, 3);
            Checkpoint.checktoReset = false;
            // With the flag cleared, a direct call must still restore the pose; in the false case
            // this is what brings the lift down from 3 to 0.
            lift.GetComponent<ObjPosReset>()!.test();
            Assert.Equal(0f, lift.transform.Position.Y, 3);
        }
        finally { Checkpoint.checktoReset = false; }
    }

    [Fact]
    public void A_spinning_decoration_turns_a_quarter_turn_a_second()
    {
        using var h = new Harness();
        h.Load(_ => Level("deco box 0 5 1 1 prop=spin"));
        var deco = GameObject.FindObjectOfType<ObjectRotaion>()!.transform;
        h.Seconds(1f);
        var forward = deco.Forward;
        // The angle is measured about the Y axis from +Z, so 90 means that forward has swung round
        // to +X. Precision 0 compares whole degrees.
        Assert.Equal(90f, MathF.Atan2(forward.X, forward.Z) / MathUtil.Deg2Rad, 0);
    }

    // The target of an add prop carries a position tween, a rotation tween or both: a wheel's hit plays each it has.
    [Theory]
    [InlineData("move=0,2,0.5", true, false)]
    [InlineData("turn=90,0.5", false, true)]
    [InlineData("move=0,2,0.5 turn=90,0.5", true, true)]
    public void A_wheel_on_an_add_prop_plays_the_targets_position_and_rotation_tweens(string tweens, bool rises, bool turns)
    {
        using var h = new Harness();
        h.Load(_ =>
        {
            Level("block 0 0 10 1 0 prop=add:target\nblock 30 0 2 1 0 id=target " + tweens);
            Drop(Tags.Wheel, 0f, 1.5f);
        });
        var target = GameObject.Find("target")!.transform;
        h.Seconds(2.5f);
        Assert.Equal(rises ? 2f : 0f, target.Position.Y, 2);
        var right = target.Right;
        // The absolute value leaves the direction of the turn unchecked; only its size counts.
        Assert.Equal(turns ? 90f : 0f, MathF.Abs(MathF.Atan2(right.Y, right.X) / MathUtil.Deg2Rad), 0);
    }

    [Fact]
    public void A_drifting_decoration_moves_a_twentieth_of_a_metre_each_physics_step_level_and_the_same_way_every_ride()
    {
        var ends = new List<Vector3>();
        // Each pass uses a fresh harness, so equal end points show that the heading does not vary
        // from ride to ride.
        for (int ride = 0; ride < 2; ride++)
        {
            using var h = new Harness();
            h.Load(_ => Level("deco box 0 5 1 1 prop=drift"));
            var deco = GameObject.FindObjectOfType<Random_movement>()!.transform;
            var start = deco.Position;
            h.Seconds(2f); // 100 steps of 0.02 s
            var moved = deco.Position - start;
            Assert.Equal(0f, moved.Y, 4);
            // 100 steps of 0.05 m add up to 5 m only along a straight line; a change of heading on
            // the way would shorten the distance.
            Assert.Equal(5f, moved.Length(), 1);
            ends.Add(deco.Position);
        }
        Assert.Equal(ends[0], ends[1]);
    }

    [Fact]
    public void Only_pieces_that_never_move_are_merged_for_drawing()
    {
        using var h = new Harness();
        // "bridge" has no tween of its own but must stay unmerged because "trigger" drops it,
        // while "trigger" itself stays put and may be merged.
        h.Load(_ => Level("block 0 0 10 1 0 id=still\nblock 20 0 4 1 0 id=lift move=0,3,1\nblock 30 0 4 1 0 id=bridge\nblock 40 0 4 1 0 prop=fall:bridge id=trigger\ndeco ball 50 5 1 1 id=spinner prop=spin"));
        bool Static(string name) => GameObject.Find(name)!.GetComponentInChildren<MeshRenderer>()!.IsStatic;
        Assert.Equal((true, false, false, true, false), (Static("still"), Static("lift"), Static("bridge"), Static("trigger"), Static("spinner")));
        var finish = GameObject.FindWithTag(Tags.Finish)!.transform;
        Assert.True(finish.Find("flags")!.gameObject.GetComponentInChildren<MeshRenderer>()!.IsStatic);
        Assert.False(finish.GetChild(0).gameObject.GetComponentInChildren<MeshRenderer>()!.IsStatic);
    }
}
