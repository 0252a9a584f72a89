using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Skyvault.Engine;

/// <summary>
/// Holds this object's body (the Rigidbody on the same object) to another body, or to the world when
/// none. Built before the next physics step; destroying or disabling the component removes it.
/// </summary>
public abstract class Joint : Component
{
    private Rigidbody? connectedBody;
    private Vector3 anchor;
    private Vector3 axis = Vector3.UnitZ;
    internal PhysicsWorld? world;
    internal bool needsBuild;
    private bool reportedMissingBody;

    public Rigidbody? ConnectedBody { get => connectedBody; set { connectedBody = value; Changed(); } }
    /// <summary>Anchor in this object's own axes.</summary>
    public Vector3 Anchor { get => anchor; set { anchor = value; Changed(); } }
    /// <summary>Hinge axis in this object's own axes. A body held in the riding plane only takes z.</summary>
    public Vector3 Axis { get => axis; set { axis = value; Changed(); } }

    private void Changed()
    {
        if (world is null) return;
        Tear();
        world.MarkJointDirty(this);
    }

    /// <summary>True while one of the joint's bodies is this solver body.</summary>
    internal abstract bool Holds(RigidBody body);
    internal abstract void Tear();
    private protected abstract void Create(World solver, RigidBody connected, RigidBody own);

    /// <summary>Takes a constraint out of its world unless the world already dropped it with one of its bodies.</summary>
    private protected static void Remove(Constraint? constraint)
    {
        if (constraint is not null && !constraint.Handle.IsZero) constraint.Body1.World.Remove(constraint);
    }

    /// <summary>Creates the solver constraint once both bodies are in the world.</summary>
    internal void Build(World solver)
    {
        needsBuild = false;
        var own = gameObject.GetComponent<Rigidbody>()?.body;
        var other = connectedBody is null ? solver.NullBody : connectedBody.body;
        if (own is null || other is null || own == other)
        {
            if (!reportedMissingBody)
            {
                reportedMissingBody = true;
                Log.Error($"{GetType().Name} on '{name}' needs a body on its object and a different connected body");
            }
            return;
        }
        Create(solver, other, own);
    }

    protected override void OnEnabled()
    {
        world = Runtime.Current.Physics;
        world.AddJoint(this);
    }

    protected override void OnDisabled()
    {
        world?.RemoveJoint(this);
        world = null;
    }
}
