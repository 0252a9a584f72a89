/*
 * Compares ViewVolume.Sees with an independent check that projects sample points of a sphere
 * through the camera. The first test runs a table of chosen spheres, the second thousands of
 * random ones, and both get their camera and volume from View. The comparison is one-sided on
 * purpose: drawing a hidden sphere only costs time, while skipping a visible one leaves a hole in
 * the picture.
 */
using System.Numerics;
using Skyvault.Engine;
using Xunit;

namespace Skyvault.Tests.Engine;

/// <summary>Culling may skip only what no pixel of the 1280x720 screen would show.</summary>
public class CullingTests
{
    /// <summary>
    /// Used both for the render settings and in the sampling check, so the two agree on where the
    /// fog ends.
    /// </summary>
    private const float FogEnd = 170f;

    /// <summary>
    /// Borderline rows follow from centre and radius. The sphere at -30 with radius 31 reaches 1
    /// unit in front of the eye, so it is seen. At 175 with radius 10 it starts at 165, short of
    /// the fog's end at 170; at 200 it starts at 190 and is skipped.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3, float, bool> Cases => new()
    {
        // what, camera position, camera Euler angles, object centre, radius, seen
        { "straight ahead", Vector3.Zero, Vector3.Zero, new(0, 0, 10), 0.5f, true },
        { "straddling the right edge", Vector3.Zero, Vector3.Zero, new(10.6f, 0, 10), 0.5f, true },
        { "just past the right edge", Vector3.Zero, Vector3.Zero, new(11.5f, 0, 10), 0.5f, false },
        { "straddling the top edge", Vector3.Zero, Vector3.Zero, new(0, 6f, 10), 0.5f, true },
        { "behind", Vector3.Zero, Vector3.Zero, new(0, 0, -5), 1f, false },
        { "around the eye", Vector3.Zero, Vector3.Zero, new(0, 0, -0.5f), 1f, true },
        { "big and mostly behind", Vector3.Zero, Vector3.Zero, new(0, 0, -30), 31f, true },
        { "reaching into the fog", Vector3.Zero, Vector3.Zero, new(0, 0, 175), 10f, true },
        { "wholly past the fog's end", Vector3.Zero, Vector3.Zero, new(0, 0, 200), 10f, false },
        { "turned right: ahead of it", new(5, 2, 5), new(0, 90, 0), new(15, 2, 5), 0.5f, true },
        { "turned right: what was ahead", new(5, 2, 5), new(0, 90, 0), new(5, 2, 15), 0.5f, false },
        { "chase view: the track below", new(-3, 2.2f, -6.5f), new(12, 25, 0), new(2, 0, 0), 2f, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_sphere_is_skipped_only_when_it_is_out_of_view(string what, Vector3 eye, Vector3 euler, Vector3 centre, float radius, bool seen)
    {
        using var h = new Harness(registerGame: false);
        var view = View(h, eye, euler);
        Assert.True(seen == view.Sees(centre, radius), what);
        if (!seen) Assert.False(AnyPointOnScreen(centre, radius), what); // the table itself is right
    }

    [Fact]
    public void No_sphere_with_a_point_on_screen_is_ever_skipped()
    {
        using var h = new Harness(registerGame: false);
        // The fixed seed repeats the same spheres on every run, so a failure can be reproduced.
        var random = new Random(7);
        float F(float range) => (float)(random.NextDouble() * 2 - 1) * range;
        int onScreen = 0;
        for (int i = 0; i < 4000; i++)
        {
            var view = View(h, new Vector3(F(20), F(10), F(20)), new Vector3(F(60), F(180), 0));
            // View has to run first: it makes the camera on the first pass and moves it on each
            // one, and the centre is placed relative to it.
            var centre = Camera.main!.transform.Position + new Vector3(F(60), F(40), F(60));
            float radius = (float)random.NextDouble() * 8f + 0.05f;
            // Spheres with no sample on screen are passed over, since Sees may answer either way
            // for them.
            if (!AnyPointOnScreen(centre, radius)) continue;
            onScreen++;
            Assert.True(view.Sees(centre, radius), $"sphere at {centre} radius {radius} seen from {Camera.main.transform.Position}");
        }
        // Guards against a test that proves nothing because hardly any sphere was visible.
        Assert.True(onScreen > 500);
    }

    /// <summary>
    /// Creates the camera and fog settings on the first call for a harness and only moves the
    /// camera after that. The volume is built last, from the new position and angles.
    /// </summary>
    private static ViewVolume View(Harness h, Vector3 eye, Vector3 euler)
    {
        var cam = Camera.main;
        if (cam is null)
        {
            h.Load(_ => cam = new GameObject("cam") { tag = Camera.MainCameraTag }.AddComponent<Camera>());
            var s = RenderSettings.Current;
            s.Fog = true;
            s.FogStart = 30f;
            s.FogEnd = FogEnd;
        }
        cam!.transform.Position = eye;
        cam.transform.EulerAngles = euler;
        return ViewVolume.Of(cam, new Vector2(1280, 720), RenderSettings.Current);
    }

    /// <summary>Samples the sphere's surface and centre: does any sample land on screen, in front, short of the fog's end?</summary>
    private static bool AnyPointOnScreen(Vector3 centre, float radius)
    {
        var cam = Camera.main!;
        for (int a = 0; a <= 12; a++)
            for (int b = 0; b < 24; b++)
            {
                // Steps of 15 degrees in both angles: phi runs from pole to pole, theta once
                // round.
                float phi = MathF.PI * a / 12, theta = 2 * MathF.PI * b / 24;
                var dir = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                // k takes 0, 0.5 and 1, giving the centre, a point halfway out and the surface.
                for (float k = 0f; k <= 1f; k += 0.5f)
                {
                    var p = centre + dir * radius * k;
                    var s = cam.WorldToScreenPoint(p);
                    // Near and far clip are tested against depth, but fog against the straight
                    // distance from the eye, which is larger towards the screen's corners.
                    if (s.Z > cam.NearClip && s.Z < cam.FarClip && Vector3.Distance(p, cam.transform.Position) < FogEnd
                        && s.X >= 0 && s.X <= 1280 && s.Y >= 0 && s.Y <= 720) return true;
                }
            }
        return false;
    }
}
