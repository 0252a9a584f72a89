/*
 * Pins down the rotation conventions: Euler angles in degrees from 0 to 360, the direction of a
 * positive turn, and how a child's world position and forward axis follow from its parent and
 * LookAt. Comparisons allow a small rounding error.
 */
using System.Numerics;
using Skyvault.Engine;
using Xunit;

namespace Skyvault.Tests.Engine;

public class TransformTests
{
    [Theory]
    [InlineData(0, 0, 215)]
    [InlineData(0, 90, 0)]
    [InlineData(30, 45, 330)]
    [InlineData(350, 10, 5)]
    public void Euler_angles_round_trip_in_0_to_360(float x, float y, float z)
    {
        var e = MathUtil.ToEuler(MathUtil.FromEuler(x, y, z));
        Assert.Equal(x, e.X, 2);
        Assert.Equal(y, e.Y, 2);
        Assert.Equal(z, e.Z, 2);
    }

    [Fact]
    public void A_turn_about_z_reads_as_the_z_angle_and_positive_z_turns_x_toward_y()
    {
        // A turn of -30 degrees must read back as 330, not as a negative angle.
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -30 * MathUtil.Deg2Rad);
        Assert.Equal(330f, MathUtil.ToEuler(q).Z, 2);
        var up = Vector3.Transform(Vector3.UnitX, MathUtil.FromEuler(0, 0, 90));
        Assert.Equal(1f, up.Y, 4);
    }

    [Fact]
    public void Children_follow_their_parent_and_look_at_points_forward_at_the_target()
    {
        using var h = new Harness(registerGame: false);
        h.Load(_ => { });
        var parent = new GameObject("p");
        var child = new GameObject("c", parent.transform) { };
        child.transform.LocalPosition = new Vector3(1, 0, 0);
        parent.transform.Position = new Vector3(0, 5, 0);
        parent.transform.Rotation = MathUtil.FromEuler(0, 90, 0);
        // A 90 degree turn about y carries the child's offset (1, 0, 0) to (0, 0, -1); adding the
        // parent's position gives (0, 5, -1).
        Assert.True(Vector3.Distance(new Vector3(0, 5, -1), child.transform.Position) < 1e-4f);
        child.transform.LookAt(Vector3.Zero);
        // The target is the origin, so the direction to it is the negated position.
        var toTarget = Vector3.Normalize(-child.transform.Position);
        Assert.True(Vector3.Distance(toTarget, child.transform.Forward) < 1e-4f);
        Assert.Same(child.transform, parent.transform.Find("c"));
    }
}
