/*
 * Describes levels 25 to 28 as data, chaining the timed and collapsing parts closely enough that
 * one part's switch can lie on the piece before it. As in the other lists, each Lay delegate runs
 * when LevelText.Write gives it a Track, and its calls move one pen from start to finish. Spacing
 * is therefore part of the timing: changing a Flat, a period or an ahead distance alters where a
 * switch falls and how fast a bike meets the next part. Campaign puts this list last.
 */
namespace Skyvault.LevelForge;

/// <summary>Levels 25-28: everything combined, hard but fair.</summary>
public static class Mastery
{
    /// <summary>
    /// In level 25 the gate's switch lies 16.5 * 0.2 * 3.2 = 10.6 m before it, but the gate stands
    /// only 8 m past the bridge, so the switch is 2.6 m back, over the next to last plank. In level
    /// 26 the second hammer after the lift has its switch 14.9 m before it, 2.9 m behind the pen on
    /// the preceding Flat(25f); shortening that road could put it over the gap. Docks(5, 6f) takes
    /// 5 * 6 + 4 * 0.6 = 32.4 m. Level 28 bends back to level before its hammer because the hub and
    /// switch heights follow the pen's heading.
    /// </summary>
    public static IEnumerable<Course> Courses => new[]
    {
        new Course(25, "25-gauntlet.txt", "Gauntlet", "gaps, bridges and gates combined",
            "the gauntlet bridge, a collapsing bridge that ends at a shutting gate",
            "One obstacle after another through the canyon: a wide gap, a bridge that collapses as you ride\nit straight into a gate's timing, a drawbridge, and a flip jump to finish.",
            "Run the gauntlet: clear the gap, ride the collapsing bridge through the gate, wait for the drawbridge and flip the last jump. Land on the containers.",
            "sunset", "canyon", "containers", t => t
                .Flat(60).Jump(22f, 15f, -3f, 24f, 14f, 7f).Flat(30)
                .Checkpoint().Flat(40).Collapsing(12, 2f).Gate(8f, 3.2f).Flat(40)
                .Checkpoint().Flat(40).Drawbridge(16f, 12f, 2.4f).Flat(60)
                .CameraWide().Jump(25f, 12f, -14f, 52f, 26f, 10f).Flat(30).CameraBack()
                .Checkpoint().Flat(30).Finish("containers")),

        new Course(26, "26-clockwork.txt", "Clockwork", "timing hammers, a lift and docks together",
            "the clockwork, a lift between two hammers",
            "Every moving part at once in the night forest: hammers that swing fast, a lift that rises\nbetween two of them, docks that give way and a gate. Read the rhythm before you go.",
            "Read the rhythm of the hammers, the lift and the gate, pass each as it opens, and keep moving on the docks that give way. The commode is at the end.",
            "night", "forest", "commode", t => t
                .Flat(60).CameraFar().Hammer(20f, 3f).Flat(40).CameraBack()
                .Checkpoint().Flat(40).CameraFar().Hammer(15f, 3f).Flat(40).Lift(12f, 4f, 3.2f).Flat(25).Hammer(12f, 3f).Flat(40).CameraBack()
                .Checkpoint().Flat(40).Docks(5, 6f).Gate(30f, 2.4f).Flat(80).CameraFar().Hammer(40f, 3f).Flat(40).Finish("commode")),

        new Course(27, "27-vertigo.txt", "Vertigo", "big drops and flips onto precise landings",
            "the vertigo leap, a long plunge with air for a double flip",
            "A gate at the edge of the plateau, then huge drops off kickers: air for one flip, then for two,\nonto long steep landings; a short ledge between them asks for a precise landing.",
            "Time the gate, then take the big drops with a flip, and two on the last one, landing straight on the steep slopes and the short ledge. The sticks wait at the bottom.",
            "overcast", "desert", "sticks", t => t
                .Flat(60).Gate(25f, 2.0f).Flat(40).CameraWide().Jump(25f, 10f, -8f, 36f, 26f, 8f).Flat(30).CameraBack()
                .Checkpoint().Flat(40).Jump(14f, 10f, -4f, 10f, 6f, 5f).Flat(30)
                .Checkpoint().Flat(40).Slope(8f, 50f, 10f).Flat(20).CameraWide().Jump(25f, 12f, -12f, 56f, 26f, 8f).Flat(40).CameraBack()
                .Checkpoint().Flat(30).Finish("sticks")),

        new Course(28, "28-summit.txt", "Skyvault Summit", "the whole game in one ride",
            "the summit leap, a 22 m gap off the peak with a plunge below",
            "The last ride: climb the long road under a hammer, time the gate on the peak and leap the 22 m gap\noff it with a flip, then cross the snow docks that give way and brake for the low bridge at the foot.",
            "Climb under the hammer, time the gate, leap the gap off the peak with a flip, cross the snow docks that give way and brake for the low bridge. Dunk it into the Basket ball poll at the end.",
            "dusk", "valley", "basketball-pole", t => t
                .Flat(60).CameraWide().Bend(14f, 10f).Road(70f).Bend(0f, 10f).CameraFar().Flat(20).Hammer(25f, 2.8f).Flat(40).CameraBack()
                .Checkpoint().Flat(30).Gate(20f, 3.2f).Flat(80).CameraWide().Jump(26f, 22f, -24f, 60f, 27f, 12f).Flat(30).CameraBack()
                .Checkpoint().Flat(40).Docks(6, 6f).Flat(30).Table(14f, 4f, 10f).Flat(20).Checkpoint().Flat(30).CameraWide().BrakeDrop(5f, 2.6f).Flat(20).CameraBack().Flat(20).Finish("basketball-pole")),
    };
}
