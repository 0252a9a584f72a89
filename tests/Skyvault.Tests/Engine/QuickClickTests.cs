using System.Numerics;
using Skyvault.Engine;
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Engine;

/// <summary>
/// A click pressed and let go between two frames (a plain quick click, a touchpad tap) presses the button under
/// it, as a press held over several frames does; and a recorded ride writes it as a click that replays alike.
/// </summary>
public class QuickClickTests
{
    /// <summary>No window; its mouse is at <see cref="At"/> and reports one press-and-release on frame <see cref="TapFrame"/>.</summary>
    private sealed class TappingDisplay : IDisplay
    {
        public Vector2 At;
        public int TapFrame = -1, Frame;
        public bool Windowed => false;
        public Vector2 Size => new(1280, 720);
        public bool CloseRequested => false;
        public float NextFrameSeconds() => 1f / 60f;
        public void PollInput(InputState input)
        {
            input.MousePosition = At;
            if (Frame++ == TapFrame) input.TapMouseButton(0);
        }
        public void Render(Runtime runtime) { }
        public bool SaveScreenshot(string path) => false;
        public void Dispose() { }
    }

    [Fact]
    public void A_click_within_one_frame_presses_the_button_under_it_and_records_as_a_click()
    {
        var display = new TappingDisplay();
        using var h = new Harness(display: display);
        h.Start(SceneIndices.MainMenu);
        h.Frames(5);
        var news = GameObject.FindObjectsOfType<Button>().Single(b => b.name == "News").GetComponent<UIRect>()!.ScreenRect;
        display.At = new Vector2(news.x + news.width / 2, news.y + news.height / 2);
        var recorder = new InputRecorder();
        recorder.Attach(h.Runtime);
        display.TapFrame = display.Frame;
        h.Frames(2);
        Assert.True(MainScene_Bike591.instance!.prmotionPanel!.activeSelf);
        Assert.Contains($"\n{display.TapFrame - 1} click ", recorder.Text(10, "quick click")); // pressed a frame before it is let go, as a replay clicks
    }
}
