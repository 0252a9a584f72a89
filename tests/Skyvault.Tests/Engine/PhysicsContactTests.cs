/*
 * Checks when trigger and collision enters are reported, which objects hear them and what
 * suppresses them. The tests build a scene with PhysicsScene, attach ContactJournals to the
 * objects of interest and run frames of one physics step, 0.02 s each. They then compare a journal
 * with an exact list or count, so a duplicate enter fails as surely as a missing one.
 */
using System.Numerics;
using Skyvault.Engine;
using Xunit;
using static Skyvault.Tests.Engine.PhysicsScene;

namespace Skyvault.Tests.Engine;

public class PhysicsContactTests
{
    /// <summary>
    /// Separate layers for the two sides, so the "layers" cases can switch off this one pairing and
    /// leave the default layer alone.
    /// </summary>
    private const int Mover = 8, Gate = 9;

    [Theory]
    [InlineData("none", 1)]
    [InlineData("layers", 0)]
    [InlineData("pair", 0)]
    public void A_body_passing_through_a_trigger_enters_it_once_unless_the_pair_is_ignored(string ignore, int expected)
    {
        using var h = new Harness(registerGame: false, frameTime: GameTime.FixedStep);
        ContactJournal gate = null!;
        Rigidbody ball = null!;
        h.Load(_ =>
        {
            Physics.Gravity = Vector3.Zero;
            var gateObject = Box("gate", new Vector3(3, 0, 0), new Vector3(0.5f, 4, 4), trigger: true, layer: Gate);
            gate = Listen(gateObject);
            ball = Ball("ball", Vector3.Zero, layer: Mover);
            ball.Velocity = new Vector3(5, 0, 0);
            if (ignore == "layers") Physics.IgnoreLayerCollision(Mover, Gate);
            // Ignores these two colliders alone, whatever their layers, and must give the same
            // silence as the layer rule.
            if (ignore == "pair") Physics.IgnoreCollision(ball.GetComponent<Collider>()!, gateObject.GetComponent<Collider>()!);
        });
        // Attached after loading but ahead of the contact: the ball first touches the gate at x =
        // 2.75 - 0.5 = 2.25, which at 5 m/s is 0.45 s in.
        var rider = Listen(ball.gameObject);
        h.Frames(100); // crosses the gate at 5 m/s and leaves it well behind
        Assert.True(ball.Position.X > 8f, $"ball at {ball.Position}");
        Assert.Equal(expected, gate.Triggers);
        Assert.Equal(expected, rider.Triggers); // the mover hears it too
        Assert.Equal(0, gate.Collisions);
    }

    [Theory]
    [InlineData("none", false)]
    [InlineData("layers", true)]
    [InlineData("pair", true)]
    public void A_ball_lands_and_rests_on_the_ground_with_one_collision_enter_unless_ignored(string ignore, bool fallsThrough)
    {
        using var h = new Harness(registerGame: false, frameTime: GameTime.FixedStep);
        ContactJournal ground = null!;
        Rigidbody ball = null!;
        h.Load(_ =>
        {
            var groundObject = Box("ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20), layer: Gate);
            ground = Listen(groundObject);
            ball = Ball("ball", new Vector3(0, 2, 0), layer: Mover);
            if (ignore == "layers") Physics.IgnoreLayerCollision(Mover, Gate);
            if (ignore == "pair") Physics.IgnoreCollision(ball.GetComponent<Collider>()!, groundObject.GetComponent<Collider>()!);
        });
        // 150 steps are 3 s. The ball needs about 0.55 s to fall 1.5 m to the ground; with the
        // contact ignored it falls some 44 m, far beyond the -5 checked below.
        h.Frames(150);
        if (fallsThrough)
        {
            Assert.True(ball.Position.Y < -5f, $"ball at {ball.Position}");
            Assert.Empty(ground.entries);
            return;
        }
        Assert.InRange(ball.Position.Y, 0.45f, 0.55f);
        // The whole list is compared, so neither small bounces nor the long rest may be reported
        // as a further enter.
        Assert.Equal(new[] { "collision:ball" }, ground.entries);
    }

    [Fact]
    public void A_still_trigger_moved_onto_a_resting_ball_long_after_the_start_reports_it()
    {
        using var h = new Harness(registerGame: false, frameTime: GameTime.FixedStep);
        ContactJournal gate = null!;
        h.Load(_ =>
        {
            Box("ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
            Ball("ball", new Vector3(0, 0.5f, 0));
            gate = Listen(Box("gate", new Vector3(8, 1, 0), new Vector3(1, 2, 2), trigger: true));
        });
        h.Frames(200); // the ball has long come to rest; nothing is near the gate
        Assert.Empty(gate.entries);
        // The gate has no body and the ball lies still, so this move alone creates the overlap.
        // The gate now covers y 0 to 2 around the ball's centre at about 0.5.
        gate.transform.Position = new Vector3(0, 1, 0);
        h.Frames(2);
        Assert.Equal(new[] { "trigger:ball" }, gate.entries);
    }

    [Fact]
    public void Collision_reports_reach_the_collider_object_and_the_object_of_its_body()
    {
        using var h = new Harness(registerGame: false, frameTime: GameTime.FixedStep);
        ContactJournal onBody = null!, onPart = null!;
        h.Load(_ =>
        {
            Box("ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
            var root = new GameObject("cart");
            root.transform.Position = new Vector3(0, 1, 0);
            root.AddComponent<Rigidbody>();
            var part = new GameObject("wheel", root.transform);
            part.transform.LocalPosition = new Vector3(0, -0.25f, 0);
            // The wheel has a collider but no body of its own, so it moves as part of the cart's
            // body. Its lowest point is 0.25 + 0.25 = 0.5 below the root, which is why the cart
            // settles at y = 0.5.
            part.AddComponent<SphereCollider>().Radius = 0.25f;
            onBody = Listen(root);
            onPart = Listen(part);
        });
        h.Frames(100);
        Assert.Equal(new[] { "collision:ground" }, onPart.entries);
        Assert.Equal(new[] { "collision:ground" }, onBody.entries);
        Assert.InRange(GameObject.Find("cart")!.transform.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void Flat_trigger_boxes_in_a_plane_report_a_new_enter_when_one_is_enabled_again_while_overlapping()
    {
        using var h = new Harness(registerGame: false, frameTime: GameTime.FixedStep);
        ContactJournal pointer = null!;
        BoxCollider sector = null!;
        h.Load(_ =>
        {
            // The pointer carries a body held still; the wheel's sector is a static trigger beside it.
            var p = Box("pointer", Vector3.Zero, new Vector3(0.2f, 0.6f, 0.01f), trigger: true);
            var rb = p.AddComponent<Rigidbody>();
            rb.UseGravity = false;
            // Frozen and free of gravity, the pointer cannot drift out of the overlap, so further
            // enters come from switching the sector.
            rb.Constraints = RigidbodyConstraints.FreezeAll;
            pointer = Listen(p);
            // The sector covers y 0.15 to 0.65 and the pointer -0.3 to 0.3, so they overlap by
            // 0.15 from the start.
            sector = Box("Coins", new Vector3(0, 0.4f, 0), new Vector3(0.5f, 0.5f, 0.01f), trigger: true).GetComponent<BoxCollider>()!;
        });
        h.Frames(10);
        Assert.Equal(new[] { "trigger:Coins" }, pointer.entries);
        // Switching off ends the overlap without adding an entry, so switching on again counts as
        // a new enter.
        sector.Enabled = false;
        h.Frames(5);
        sector.Enabled = true;
        h.Frames(5);
        Assert.Equal(new[] { "trigger:Coins", "trigger:Coins" }, pointer.entries);
        sector.Enabled = false; // switched off and on between two steps counts too
        sector.Enabled = true;
        h.Frames(2);
        Assert.Equal(3, pointer.Triggers);
    }
}
