using System.Numerics;

namespace Skyvault.Engine;

/// <summary>
/// What a camera can show: its view pyramid between the near and far planes, and nothing past the
/// fog's end (fully fogged surfaces would only repeat the fog colour). Tests spheres, conservatively:
/// a sphere that touches the volume counts as seen.
/// </summary>
internal readonly struct ViewVolume
{
    private readonly Vector3 eye, right, up, forward;
    private readonly float tanH, tanV, secH, secV, near, far, fogEnd, pixelsAtUnitDistance;

    public ViewVolume(Vector3 eye, Quaternion rotation, float verticalFovDegrees, float aspect, float near, float far, float fogEnd = float.PositiveInfinity, float screenHeight = 0f)
    {
        this.eye = eye;
        right = Vector3.Transform(Vector3.UnitX, rotation);
        up = Vector3.Transform(Vector3.UnitY, rotation);
        forward = Vector3.Transform(Vector3.UnitZ, rotation);
        tanV = MathF.Tan(verticalFovDegrees * 0.5f * MathUtil.Deg2Rad);
        tanH = tanV * aspect;
        // A plane through the eye with slope tan has a unit normal scaled by 1/sqrt(1 + tan^2).
        secV = MathF.Sqrt(1f + tanV * tanV);
        secH = MathF.Sqrt(1f + tanH * tanH);
        this.near = near;
        this.far = far;
        this.fogEnd = fogEnd;
        pixelsAtUnitDistance = screenHeight * 0.5f / tanV;
    }

    /// <summary>The volume a camera draws into a screen of the given size, under the scene's fog.</summary>
    public static ViewVolume Of(Camera cam, Vector2 screen, RenderSettings settings)
    {
        var t = cam.transform;
        float aspect = screen.Y > 0 ? screen.X / screen.Y : 1f;
        float fogEnd = settings.Fog && settings.FogEnd > settings.FogStart ? settings.FogEnd : float.PositiveInfinity;
        return new ViewVolume(t.Position, t.Rotation, cam.FieldOfView, aspect, cam.NearClip, cam.FarClip, fogEnd, screen.Y);
    }

    /// <summary>About how many pixels a sphere's radius spans on screen (a little more toward the screen's edges).</summary>
    public float ScreenRadius(Vector3 center, float radius) => radius * pixelsAtUnitDistance / MathF.Max(Vector3.Distance(center, eye), near);

    public bool Sees(Vector3 center, float radius)
    {
        var d = center - eye;
        float z = Vector3.Dot(d, forward);
        if (z < near - radius || z > far + radius) return false;
        if (d.Length() - radius > fogEnd) return false;
        if (MathF.Abs(Vector3.Dot(d, right)) - z * tanH > radius * secH) return false;
        return MathF.Abs(Vector3.Dot(d, up)) - z * tanV <= radius * secV;
    }
}
