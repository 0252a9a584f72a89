using System.Numerics;

namespace Skyvault.Engine;

/// <summary>
/// Position, rotation and scale of a scene object, local to its parent. World values are
/// derived through the parent chain on demand (hierarchies here are shallow).
/// Axes: x right, y up, z forward (away from a camera that looks along +z).
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    // Where a moving body is drawn between two physics states (world pose); unset for everything else.
    private bool hasDrawnPose;
    private Vector3 drawnPosition;
    private Quaternion drawnRotation = Quaternion.Identity;

    /// <summary>Raised (rarely) when game code moves the object, so a body can follow.</summary>
    internal Action<Transform>? Moved;

    internal Transform(GameObject owner) { gameObject = owner; }

    public GameObject gameObject { get; }
    public Transform? parent { get; private set; }
    public int childCount => children.Count;
    public TransformChildren Children => new(children);
    public string name => gameObject.name;
    public Transform root => parent is null ? this : parent.root;

    public Vector3 LocalPosition { get => localPosition; set { localPosition = value; NotifyMoved(); } }
    public Quaternion LocalRotation { get => localRotation; set { localRotation = Quaternion.Normalize(value); NotifyMoved(); } }
    public Vector3 LocalScale { get => localScale; set { localScale = value; NotifyMoved(); } }

    public Vector3 Position
    {
        get => parent is null ? localPosition : parent.TransformPoint(localPosition);
        set { localPosition = parent is null ? value : parent.InverseTransformPoint(value); NotifyMoved(); }
    }

    public Quaternion Rotation
    {
        get => parent is null ? localRotation : Quaternion.Normalize(parent.Rotation * localRotation);
        set { localRotation = parent is null ? Quaternion.Normalize(value) : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * value); NotifyMoved(); }
    }

    /// <summary>World Euler angles in degrees, each in [0, 360): z, then x, then y.</summary>
    public Vector3 EulerAngles { get => MathUtil.ToEuler(Rotation); set => Rotation = MathUtil.FromEuler(value); }
    public Vector3 LocalEulerAngles { get => MathUtil.ToEuler(localRotation); set => LocalRotation = MathUtil.FromEuler(value); }

    public Vector3 LossyScale => parent is null ? localScale : parent.LossyScale * localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>Local-to-world matrix (scale, then rotation, then translation).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
            return parent is null ? local : local * parent.LocalToWorld;
        }
    }

    /// <summary>
    /// Where the object is drawn: a moving body between its last two physics states, and whatever hangs
    /// on it with it. Drawing and cameras read these; game logic and physics read the real pose.
    /// </summary>
    public Vector3 DrawnPosition =>
        hasDrawnPose ? drawnPosition : parent is null ? localPosition : Vector3.Transform(localPosition, parent.DrawnLocalToWorld);

    public Quaternion DrawnRotation =>
        hasDrawnPose ? drawnRotation : parent is null ? localRotation : Quaternion.Normalize(parent.DrawnRotation * localRotation);

    /// <summary>The local-to-world matrix of the drawn pose (see <see cref="DrawnPosition"/>).</summary>
    public Matrix4x4 DrawnLocalToWorld
    {
        get
        {
            if (hasDrawnPose) return Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(drawnRotation) * Matrix4x4.CreateTranslation(drawnPosition);
            var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
            return parent is null ? local : local * parent.DrawnLocalToWorld;
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = Vector3.Transform(local * localScale, localRotation) + localPosition;
        return parent is null ? p : parent.TransformPoint(p);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = parent is null ? world : parent.InverseTransformPoint(world);
        p = Vector3.Transform(p - localPosition, Quaternion.Inverse(localRotation));
        return new Vector3(Div(p.X, localScale.X), Div(p.Y, localScale.Y), Div(p.Z, localScale.Z));
    }

    public Vector3 TransformDirection(Vector3 dir) => Vector3.Transform(dir, Rotation);
    public Vector3 InverseTransformDirection(Vector3 dir) => Vector3.Transform(dir, Quaternion.Inverse(Rotation));

    /// <summary>Moves the object by an offset in its own axes.</summary>
    public void Translate(Vector3 localOffset) => Position += TransformDirection(localOffset);

    /// <summary>Rotates about a world axis through a world point, by degrees.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathUtil.Deg2Rad);
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    /// <summary>Turns the object so that its forward axis points at the target.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up)
    {
        var dir = target - Position;
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = MathUtil.LookRotation(dir, up);
    }

    public void SetParent(Transform? newParent, bool keepWorld = true)
    {
        if (newParent == parent) return;
        var worldPos = Position;
        var worldRot = Rotation;
        var oldParent = parent;
        oldParent?.children.RemoveByReference(this);
        parent = newParent;
        newParent?.children.Add(this);
        if (keepWorld) { Position = worldPos; Rotation = worldRot; }
        gameObject.OnParentChanged(oldParent);
    }

    public Transform GetChild(int index) => children[index];

    /// <summary>True when this is <paramref name="ancestor"/> or lies anywhere below it.</summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t is not null; t = t.parent)
            if (ReferenceEquals(t, ancestor)) return true;
        return false;
    }

    /// <summary>Finds a descendant by name or by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in current.children)
                if (c.gameObject.name == part) { next = c; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    internal void DetachChild(Transform child) => children.RemoveByReference(child);

    /// <summary>Sets the world pose without telling listeners: used by the physics to follow its bodies.</summary>
    internal void SetWorldPoseSilently(Vector3 position, Quaternion rotation)
    {
        if (parent is null) { localPosition = position; localRotation = rotation; return; }
        localPosition = parent.InverseTransformPoint(position);
        localRotation = Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rotation);
    }

    /// <summary>Draws the object at this world pose until it moves again; the physics sets it every frame.</summary>
    internal void SetDrawnPose(Vector3 position, Quaternion rotation)
    {
        hasDrawnPose = true;
        drawnPosition = position;
        drawnRotation = rotation;
    }

    private void NotifyMoved()
    {
        hasDrawnPose = false; // moved by game code: drawn where it now is
        if (Moved is not null) Moved(this);
        foreach (var c in children) c.NotifyMoved();
    }

    private static float Div(float a, float b) => b == 0 ? 0 : a / b;
}
