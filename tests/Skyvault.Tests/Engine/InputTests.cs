/*
 * Feeds text scripts to the input system and checks what game components read from it frame by
 * frame. A `Reader` component turns each frame's input into one line of text, so a whole run
 * compares as a list of strings. `Tilts` steps a harness one frame at a time to sample the
 * accelerometer reading, and the last test checks that parse errors carry the line number.
 */
using System.Numerics;
using Skyvault.Engine;
using Xunit;

namespace Skyvault.Tests.Engine;

public class InputTests
{
    /// <summary>Notes, every frame, what a game component would read.</summary>
    private sealed class Reader : Component
    {
        /// <summary>
        /// One entry per frame, an empty string when nothing was read, so an index is also a frame
        /// count since the last `Clear`.
        /// </summary>
        public readonly List<string> frames = new();
        protected override void OnFrame()
        {
            // The order of these checks fixes the order of words in an entry; the expected strings
            // depend on it.
            var parts = new List<string>();
            float hAxis = Input.GetAxisRaw("Horizontal"), vAxis = Input.GetAxisRaw("Vertical");
            if (hAxis != 0) parts.Add($"H{hAxis}");
            if (vAxis != 0) parts.Add($"V{vAxis}");
            if (Input.GetKeyDown(Key.Escape)) parts.Add("esc-down");
            if (Input.GetKeyUp(Key.Escape)) parts.Add("esc-up");
            if (Input.GetGamepadButton(2)) parts.Add("pad2");
            if (Input.GetMouseButtonDown(0)) parts.Add("mouse-down");
            if (Input.GetMouseButtonUp(0)) parts.Add("mouse-up");
            for (int i = 0; i < Input.touchCount; i++)
            {
                var t = Input.GetTouch(i);
                parts.Add($"t{t.fingerId}:{t.phase}@{t.position.X},{t.position.Y}");
            }
            if (Input.acceleration.X != 0) parts.Add($"tilt{Input.acceleration.X}");
            frames.Add(string.Join(" ", parts));
        }
    }

    [Fact]
    public void The_script_feeds_axes_keys_buttons_touches_clicks_and_tilt_like_the_devices()
    {
        const string script = """
            0 hold right
            1 tap escape
            2 release right
            2 hold throttle
            3 hold pad2
            4 touch 1 100 50
            5 touch 1 110 50
            7 untouch 1
            9 click 640 360
            11 tilt -0.2
            """;
        using var h = new Harness(script);
        Reader? reader = null;
        h.Load(_ => reader = new GameObject("Reader").AddComponent<Reader>());
        ((HeadlessDisplay)h.Runtime.Display).Size = new Vector2(2560, 1440); // script coordinates are in the 1280x720 reference
        // Drops whatever was noted during loading, so that entry 0 is script frame 0.
        reader!.frames.Clear();
        h.Frames(12);
        // The display is twice the reference size, so the touch at 100,50 reads as 200,100. Frame
        // 6 has no touch command and gives Stationary. The click at frame 9 shows up both as the
        // mouse and as touch 0, and lets go one frame later.
        Assert.Equal(new[]
        {
            "H1",
            "H1 esc-down",
            "V1 esc-up",
            "V1 pad2",
            "V1 pad2 t1:Began@200,100",
            "V1 pad2 t1:Moved@220,100",
            "V1 pad2 t1:Stationary@220,100",
            "V1 pad2 t1:Ended@220,100",
            "V1 pad2",
            "V1 pad2 mouse-down t0:Began@1280,720",
            "V1 pad2 mouse-up t0:Ended@1280,720",
            "V1 pad2 tilt-0.2",
        }, reader.frames);
    }

    /// <summary>Frame-by-frame tilt while the script runs, read by a component.</summary>
    private static float[] Tilts(string script, int frames)
    {
        using var h = new Harness(script);
        var seen = new List<float>();
        h.Load(_ => new GameObject("Reader").AddComponent<Reader>());
        for (int i = 0; i < frames; i++)
        {
            // One frame per reading, so element n holds the tilt after script frame n.
            h.Frames(1);
            seen.Add(Input.acceleration.X);
        }
        return seen.ToArray();
    }

    [Fact]
    public void Without_an_accelerometer_the_lean_keys_tilt_the_reading_smoothly_and_a_script_tilt_is_kept()
    {
        // Left tilts toward +1 g at 4 g a second, and back to level once let go; right toward -1 g.
        float[] left = Tilts("0 hold left\n30 release left\n50 hold d", 70);
        // At 60 frames a second each frame adds 4/60, about 0.067. Six frames give 0.4 and fifteen
        // reach 1, where the reading stops. Let go at frame 30, it is level again fifteen frames
        // later, at index 44.
        Assert.Equal(4f / 60f, left[0], 4);
        Assert.Equal(0.4f, left[5], 4);
        Assert.Equal(1f, left[14]);
        Assert.Equal(1f, left[29]);
        Assert.True(left[30] < 1f && left[30] > 0.9f);
        Assert.Equal(0f, left[44], 4);
        Assert.Equal(0f, left[49]);
        Assert.Equal(-1f, left[69]);
        // A script that sets the tilt owns it: the keys no longer move it.
        float[] set = Tilts("0 tilt 0.3\n0 hold left\n20 tilt -0.5", 30);
        Assert.All(set[..20], t => Assert.Equal(0.3f, t));
        Assert.Equal(-0.5f, set[29]);
    }

    [Theory]
    [InlineData("0 hold warp", "unknown key 'warp'")]
    [InlineData("0 touch 1 10", "'touch' takes 3 argument(s)")]
    [InlineData("x hold left", "expected 'FRAME COMMAND [ARGS]'")]
    public void Bad_script_lines_name_the_line(string line, string message)
    {
        // The comment line in front makes the bad line the second, so the test shows that comments
        // count in line numbers.
        var e = Assert.Throws<InputScript.ParseError>(() => InputScript.Parse("# ok\n" + line));
        Assert.Equal(2, e.Line);
        Assert.Contains(message, e.Message);
    }
}
