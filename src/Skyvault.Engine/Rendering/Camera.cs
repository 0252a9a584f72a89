using System.Numerics;

namespace Skyvault.Engine;

public enum CameraClear { Sky, SolidColor }

/// <summary>
/// A perspective camera looking along its object's forward axis (+z). Cameras draw in ascending
/// <see cref="Depth"/>; the one on the object tagged "MainCamera" is <see cref="main"/>.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    private float fieldOfView = 60f;

    /// <summary>Vertical field of view in degrees, kept within (1, 179).</summary>
    public float FieldOfView { get => fieldOfView; set => fieldOfView = MathUtil.Clamp(value, 1f, 179f); }
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    public CameraClear Clear { get; set; } = CameraClear.Sky;
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);
    /// <summary>Draw order among cameras; a later camera draws over an earlier one without clearing.</summary>
    public int Depth { get; set; }

    /// <summary>The enabled camera on the object tagged "MainCamera", or null.</summary>
    public static Camera? main
    {
        get
        {
            var cams = RenderWorld.Current.Cameras;
            for (int i = 0; i < cams.Count; i++)
                if (cams[i].gameObject.tag == MainCameraTag) return cams[i];
            return null;
        }
    }

    protected override void OnEnabled()
    {
        var cams = RenderWorld.Current.Cameras;
        RenderWorld.Add(cams, this);
        // Keep draw order by depth; insertion keeps earlier cameras of equal depth first.
        for (int i = cams.Count - 1; i > 0 && cams[i - 1].Depth > cams[i].Depth; i--) (cams[i - 1], cams[i]) = (cams[i], cams[i - 1]);
    }

    protected override void OnDisabled() => RenderWorld.Current.Cameras.RemoveByReference(this);

    private static Vector2 ScreenSize => Runtime.Current.Display.Size;

    /// <summary>
    /// Screen position in pixels (origin top left) of a world point; z is the distance in front of
    /// the camera (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - transform.Position, Quaternion.Inverse(transform.Rotation));
        var size = ScreenSize;
        float tanHalf = MathF.Tan(fieldOfView * 0.5f * MathUtil.Deg2Rad);
        float aspect = size.Y > 0 ? size.X / size.Y : 1f;
        float depth = local.Z;
        float d = MathF.Abs(depth) < 1e-6f ? 1e-6f : depth;
        float ndcX = local.X / (d * tanHalf * aspect);
        float ndcY = local.Y / (d * tanHalf);
        return new Vector3((ndcX + 1f) * 0.5f * size.X, (1f - ndcY) * 0.5f * size.Y, depth);
    }

    /// <summary>The world-space ray from the camera through a screen pixel.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var size = ScreenSize;
        float tanHalf = MathF.Tan(fieldOfView * 0.5f * MathUtil.Deg2Rad);
        float aspect = size.Y > 0 ? size.X / size.Y : 1f;
        float ndcX = screen.X / size.X * 2f - 1f;
        float ndcY = 1f - screen.Y / size.Y * 2f;
        var local = new Vector3(ndcX * tanHalf * aspect, ndcY * tanHalf, 1f);
        return new Ray(transform.Position, Vector3.Normalize(Vector3.Transform(local, transform.Rotation)));
    }

    /// <summary>World units per screen pixel at a distance in front of the camera.</summary>
    public float UnitsPerPixel(float distance)
    {
        float h = ScreenSize.Y > 0 ? ScreenSize.Y : 1f;
        return 2f * distance * MathF.Tan(fieldOfView * 0.5f * MathUtil.Deg2Rad) / h;
    }
}

/// <summary>A half-line from an origin along a unit direction.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}
