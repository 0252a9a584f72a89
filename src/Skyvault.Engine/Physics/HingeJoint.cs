using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using SolverHinge = Jitter2.Dynamics.Constraints.HingeJoint;

namespace Skyvault.Engine;

/// <summary>Lets the two bodies turn about one axis through the anchor, and nothing else.</summary>
public sealed class HingeJoint : Joint
{
    private SolverHinge? hinge;
    private BallSocket? pin;

    internal override bool Holds(RigidBody body) =>
        hinge is not null && (hinge.Body1 == body || hinge.Body2 == body) || pin is not null && (pin.Body1 == body || pin.Body2 == body);

    private protected override void Create(World solver, RigidBody connected, RigidBody own)
    {
        var center = transform.TransformPoint(Anchor);
        var worldAxis = transform.TransformDirection(Axis);
        if (worldAxis.LengthSquared() < 1e-12f) worldAxis = Vector3.UnitZ;
        worldAxis = Vector3.Normalize(worldAxis);
        // Bodies that turn only about z already hinge about z: holding the shared point is enough, at half the solver's work.
        if (MathF.Abs(worldAxis.Z) > 0.9999f && TurnsOnlyAboutZ(own) && TurnsOnlyAboutZ(connected))
        {
            pin = solver.CreateConstraint<BallSocket>(connected, own);
            pin.Initialize(center.ToJ());
        }
        else hinge = new SolverHinge(solver, connected, own, center.ToJ(), worldAxis.ToJ());
    }

    private static bool TurnsOnlyAboutZ(RigidBody body) => body.Tag is not Rigidbody rb || rb.HeldToPlane;

    internal override void Tear()
    {
        hinge?.Remove();
        hinge = null;
        Remove(pin);
        pin = null;
    }
}
