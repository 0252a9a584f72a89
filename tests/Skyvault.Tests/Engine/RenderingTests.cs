/*
 * Checks the rendering side without looking at a drawn picture: camera projection, material
 * copies, particle counts, and picture decoding with sprite bounds. The scene tests create their
 * objects in Harness.Load and query them directly, running frames only where particles need time
 * to pass. The picture test needs no harness and listens to Log.Written for the refusals.
 */
using System.Numerics;
using Skyvault.Engine;
using Xunit;

namespace Skyvault.Tests.Engine;

public class RenderingTests
{
    [Fact]
    public void The_main_camera_is_the_tagged_one_and_sees_plus_x_on_the_right_and_up_on_top()
    {
        using var h = new Harness(registerGame: false);
        Camera? main = null;
        h.Load(_ =>
        {
            // An untagged camera created first, so picking the first one found would fail.
            new GameObject("Other").AddComponent<Camera>();
            var go = new GameObject("Main") { tag = "MainCamera" };
            go.transform.Position = new Vector3(0, 0, -10);
            main = go.AddComponent<Camera>();
        });
        Assert.Same(main, Camera.main);
        var right = main!.WorldToScreenPoint(new Vector3(1, 0, 0));
        var up = main.WorldToScreenPoint(new Vector3(0, 1, 0));
        // The view's centre is (640, 360), and screen y grows downward, so a higher point has a
        // smaller Y.
        Assert.True(right.X > 640 && MathF.Abs(right.Y - 360) < 0.01f);
        Assert.True(up.Y < 360 && MathF.Abs(up.X - 640) < 0.01f);
        Assert.Equal(10f, right.Z, 3);
        Assert.True(main.WorldToScreenPoint(new Vector3(0, 0, -20)).Z < 0); // behind
        var ray = main.ScreenPointToRay(new Vector2(right.X, right.Y));
        // Undoes the projection: the point lies √101, about 10.05, from the camera, and the ray
        // must pass through it at that distance.
        Assert.True(Vector3.Distance(ray.GetPoint(Vector3.Distance(main.transform.Position, new Vector3(1, 0, 0))), new Vector3(1, 0, 0)) < 1e-3f);
        main.gameObject.SetActive(false);
        // The untagged camera is still active but does not take over.
        Assert.Null(Camera.main);
    }

    [Fact]
    public void Each_renderer_gets_its_own_material_copy_on_first_use()
    {
        using var h = new Harness(registerGame: false);
        var shared = new Material("Paint") { Color = Color.Red };
        shared.SetColor("_Stripe", Color.Blue);
        MeshRenderer? a = null, b = null;
        h.Load(_ =>
        {
            a = Primitive.Create(PrimitiveType.Sphere, "A", material: shared).GetComponent<MeshRenderer>();
            b = Primitive.Create(PrimitiveType.Capsule, "B", material: shared).GetComponent<MeshRenderer>();
        });
        // The first read of Material makes a's own copy and later reads return that copy, or the
        // green would be lost before the check. SetColor("_Color") and Color reach the same value.
        a!.Material.SetColor("_Color", Color.Green);
        a.Material.SetColor("_Stripe", Color.White);
        Assert.Equal(Color.Green, a.Material.Color);
        Assert.Same(shared, b!.SharedMaterial);
        Assert.Equal(Color.Red, shared.GetColor("_Color"));
        Assert.Equal(Color.Blue, shared.GetColor("_Stripe"));
        Assert.False(shared.HasProperty("_Missing"));
        Assert.Equal(Color.Black, shared.GetColor("_Missing"));
    }

    [Fact]
    public void Particles_burst_stream_stop_and_start_wherever_the_emitter_is()
    {
        using var h = new Harness(registerGame: false, frameTime: 0.1f);
        ParticleSystem? ps = null;
        h.Load(_ => ps = new GameObject("Sparks").AddComponent<ParticleSystem>());
        ps!.StartLifetime = 0.5f;
        ps.Emit(10);
        Assert.Equal(10, ps.Count);
        Assert.False(ps.IsPlaying);
        // Six frames of 0.1 s are 0.6 s, past the lifetime of 0.5 s.
        h.Frames(6);
        Assert.Equal(0, ps.Count); // lived out

        ps.transform.Position = new Vector3(5, 0, 0);
        ps.EmissionRate = 20f;
        ps.Play();
        // 20 a second for 0.1 s makes exactly 2 particles.
        h.Frames(1);
        Assert.Equal(2, ps.Count);
        Assert.All(ps.Alive.ToArray(), p => Assert.True(Vector3.Distance(p.Position, new Vector3(5, 0, 0)) < 1f));
        ps.Stop();
        Assert.False(ps.IsPlaying);
        h.Frames(6);
        Assert.Equal(0, ps.Count);
    }

    [Fact]
    public void Pictures_decode_from_png_and_bad_bytes_are_refused()
    {
        var t = new Texture2D(3, 2, "src");
        t.SetPixel(0, 0, Color.Red);
        // Half-transparent, so the round trip must keep alpha as well as colour.
        t.SetPixel(2, 1, new Color(0, 0, 1, 0.5f));
        var back = Texture2D.Decode(t.EncodePng(), "round trip")!;
        Assert.Equal((3, 2), (back.Width, back.Height));
        Assert.Equal(t.Pixels, back.Pixels);

        var lines = new List<string>();
        void Capture(LogLevel l, string text) => lines.Add(text);
        Log.Written += Capture;
        try
        {
            Assert.Null(Texture2D.Decode(new byte[] { 1, 2, 3, 4 }, "junk"));
            // Begins like a PNG, so it gets past the format check and fails in decoding, which has
            // its own message.
            Assert.Null(Texture2D.Decode(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0, 0, 0, 0, 1, 2 }, "cut"));
        }
        finally { Log.Written -= Capture; }
        Assert.Contains(lines, l => l.Contains("'junk' is neither PNG nor JPEG"));
        Assert.Contains(lines, l => l.Contains("'cut' could not be decoded"));

        var sprite = Sprite.Create(back, new RectF(1, 0, 10, 10), new Vector2(0.5f, 1f), 100f);
        // From x = 1 only 3 - 1 = 2 columns remain, and the picture has 2 rows, so 10 by 10
        // shrinks to 2 by 2.
        Assert.Equal(new RectF(1, 0, 2, 2), sprite.Rect); // kept inside the picture
    }
}
