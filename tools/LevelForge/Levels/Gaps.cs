/*
 * Describes levels 5 to 14 as data: each Course joins the texts and looks for a level file's
 * header with a Lay delegate that draws the track. Nothing is laid when the list is built;
 * LevelText.Write hands the delegate a new Track and then writes out the lines it gathered. The
 * calls in a chain run in order against one pen, so a changed length shifts all that follows it.
 * Hammer and Gate leave the pen where it is and need road laid after them, while Lift, Docks,
 * Collapsing and Drawbridge carry it forward themselves.
 */
namespace Skyvault.LevelForge;

/// <summary>Levels 5-14: gaps, drops, props and the first flips.</summary>
public static class Gaps
{
    /// <summary>
    /// Array order is play order, as Campaign only joins the lists. A timed part's switch lies 16.5
    /// m/s * phase * period before it, and the road between must run straight at the pen's heading.
    /// In level 9, Hammer(45f, 4.5f) has its switch 16.5 * 0.3 * 4.5 = 22.3 m earlier, 22.7 m past
    /// the pen and so just beyond the hammer at 20 m. Lift(12f, 5f, 3.0f) has its switch 7.4 m
    /// before the lip: full throttle arrives after 0.45 s, with the platform at its top only after
    /// 1.5 s. Drawbridge(14f, 14f, 2f) is reached in 0.85 s but takes 2 s to lower.
    /// </summary>
    public static IEnumerable<Course> Courses => new[]
    {
        new Course(5, "05-mind-the-gap.txt", "Mind the Gap", "the first gap jump",
            "the canyon gap, 12 m across the gorge",
            "Gaps that widen, 6, 9 and 12 m, each onto a long landing; full throttle clears them.\nThen a long run down to a drop under a footbridge: fly off it blindly and the rider meets the bridge.",
            Objectives.Surface, "day", "canyon", "landing-surface", t => t
                .Flat(50).Jump(14f, 6f, -1.5f, 18f, 10f).Flat(40)
                .Checkpoint().Flat(30).Jump(16f, 9f, -2.5f, 20f, 12f).Flat(40)
                .Checkpoint().Flat(40).CameraWide().Jump(20f, 12f, -4f, 26f, 16f, 7f).Flat(40).CameraBack()
                .Checkpoint().Flat(30).CameraWide().Slope(-8f, 50f, 8f).Flat(6).BrakeDrop(4f, 3f).Flat(20).CameraBack().Flat(20).Finish("landing-surface")),

        new Course(6, "06-drop-zone.txt", "Drop Zone", "a drop onto a landing",
            "the cliff drop, 8 m off the snow ledge onto a steep ramp",
            "Step down the mountain: drops of 3, 5 and 8 m off level lips onto ramps that slope away.\nAt the foot an ice cave hangs low over the road: brake before its ramp.",
            Objectives.Surface, "dusk", "snow", "landing-surface", t => t
                .Flat(60).CameraWide().Drop(3f, 3f, 14f, 20f).Flat(40).CameraBack()
                .Checkpoint().Flat(30).Slope(6f, 30f, 10f).Flat(20).CameraWide().Drop(5f, 4f, 18f, 24f).Flat(40).CameraBack()
                .Checkpoint().Flat(30).Slope(8f, 40f, 10f).Flat(20).CameraWide().Drop(8f, 5f, 22f, 30f).Flat(40).CameraBack()
                .Checkpoint().Flat(40).CameraWide().BrakeDrop(4f, 2.6f).Flat(20).CameraBack().Flat(20).Flat(30).Gate(25f, 3.2f).Flat(40).Finish("landing-surface")),

        new Course(7, "07-falling-bridge.txt", "Falling Bridge", "a falling bridge",
            "the harbour bridge, 50 m of planks that give way under the wheels",
            "Bridges whose planks drop away half a second after a wheel touches them: keep moving and ride them out.\nPast the long bridge the quay steps down under a gantry: brake there.",
            Objectives.Containers, "storm", "harbour", "containers", t => t
                .Flat(60).Collapsing(14, 2f).Flat(40)
                .Checkpoint().Flat(30).Slope(6f, 40f, 8f).Flat(10).Jump(14f, 6f, -4f, 18f, 12f).Flat(20).Collapsing(25, 2f).Flat(40)
                .Checkpoint().Flat(30).Slope(-6f, 40f, 8f).Flat(20).CameraWide().BrakeDrop(3.5f).Flat(20).CameraBack().Flat(20).Flat(30).Gate(25f, 3.2f).Flat(40).Finish("containers")),

        new Course(8, "08-first-flip.txt", "First Flip", "a flip over a gap",
            "the flip hill, a 24 degree kicker over a 12 m gap onto a 44 m slope 11 m below: near three seconds of air",
            "Two flip hills alike, each with a long steep landing below it: time enough in the air to turn a flip.\nLean back and hold it; let go as the wheels come round to the slope. Then brake for the drop under the bridge.",
            Objectives.CommodeAfterBlank, "night", "city", "commode", t => t
                .Flat(60).CameraWide().Jump(24f, 12f, -11f, 44f, 24f, 8f).Flat(40).CameraBack()
                .Checkpoint().Flat(50).CameraWide().Jump(24f, 12f, -11f, 44f, 24f, 8f).Flat(40).CameraBack()
                .Checkpoint().Flat(40).CameraWide().BrakeDrop(4f).Flat(20).CameraBack().Flat(20).Flat(30).Gate(25f, 3.2f).Flat(40).Finish("commode")),

        new Course(9, "09-swing-gate.txt", "Swing Gate", "a swinging obstacle",
            "the forest gates, three swinging arms in a row over the bridge",
            "Arms swing across the road from hubs above it, open for half of each swing.\nWatch the first, then time your speed through the three in a row.",
            Objectives.Sink, "dawn", "forest", "sink", t => t
                .Flat(60).CameraFar().Hammer(30f, 4.5f).Flat(60).CameraBack()
                .Checkpoint().Flat(30).Slope(6f, 60f, 8f).Flat(20).CameraFar().Hammer(20f, 4.5f).Hammer(45f, 4.5f).Hammer(70f, 4.5f).Flat(90).CameraBack()
                .Checkpoint().Flat(30).Jump(14f, 6f, -4f, 18f, 12f).Flat(20).CameraFar().Hammer(25f, 4.5f).Flat(50).CameraBack().Finish("sink")),

        new Course(10, "10-gang-turf.txt", "Gang Turf", "a moving platform",
            "the rooftop lift, a platform rising and sinking 5 m in a 12 m gap",
            "Lifts fill the gaps between the rooftops, level with the roofs only part of the time.\nWait for the lift to come up, then cross.",
            Objectives.GangWar, "sunset", "city", "flags", t => t
                .Flat(60).Lift(12f, 4f, 3.0f).Flat(40)
                .Checkpoint().Flat(40).Lift(12f, 5f, 3.0f).Flat(30).Lift(10f, 5f, 3.0f).Flat(40)
                .Checkpoint().Flat(40).Jump(16f, 8f, -1f, 18f, 10f).Flat(20).Lift(12f, 5f, 3.0f).Flat(30).Gate(25f, 3.2f).Flat(40).Finish("flags")),

        new Course(11, "11-double-trouble.txt", "Double Trouble", "two flip jumps in one rhythm",
            "the double, two flip kickers back to back with one landing between them",
            "Two big kickers with only a short run between them: land the first straight to take the second.\nA gate shuts the road after the pair.",
            "Take both kickers in one rhythm and turn a flip on each; land straight on the long slopes. Reach the containers at the end.",
            "day", "valley", "containers", t => t
                .Flat(60).CameraWide().Jump(24f, 13f, -6f, 28f, 22f, 8f).Flat(20).Jump(24f, 12f, -6f, 30f, 22f, 8f).Flat(30).CameraBack()
                .Checkpoint().Flat(40).Gate(20f, 3.2f, 4.5f).Flat(40)
                .Checkpoint().Flat(40).Slope(8f, 40f, 10f).Flat(20).Checkpoint().Flat(40).CameraWide().Jump(24f, 13f, -9f, 36f, 24f, 8f).Flat(24).Jump(24f, 12f, -9f, 38f, 24f, 8f).Flat(40).CameraBack()
                .Finish("containers")),

        new Course(12, "12-chain-reaction.txt", "Chain Reaction", "a prop that builds the road",
            "the drawbridges, decks that a wheel on their switch lowers across the gorge",
            "A switch on the road lowers each drawbridge, slowly: arrive too fast and the deck still stands.\nBrake after the switch, and ride across once it is down.",
            "Cross the gorge on drawbridges that your wheels lower as they pass the switch: brake until each deck is down, then cross to the sink.",
            "overcast", "canyon", "sink", t => t
                .Flat(70).Drawbridge(14f, 14f, 2f).Flat(50)
                .Checkpoint().Flat(50).Drawbridge(16f, 12f, 2.2f).Flat(50)
                .Checkpoint().Flat(40).Jump(16f, 5f, -1f, 18f, 10f).Flat(20).Drawbridge(16f, 10f, 2.4f).Flat(40).Finish("sink")),

        new Course(13, "13-front-flip-drop.txt", "Front Flip Drop", "a forward rotation off a drop",
            "the mesa edge, a 14 m drop onto a steep landing that wants the nose down",
            "Level lips above steep landings: off the edge the bike stays level and the slope falls away,\nso lean forward in the air and bring the nose down to it, or turn a whole front flip. A gate guards the finish.",
            "Ride off the mesa edges and lean forward in the air to land nose-down on the steep slopes; a front flip scores. Reach the sticks at the end.",
            "dusk", "desert", "sticks", t => t
                .Flat(60).CameraWide().Drop(6f, 4f, 28f, 24f).Flat(40).CameraBack()
                .Checkpoint().Flat(40).Slope(8f, 50f, 10f).Flat(20).CameraWide().Drop(14f, 6f, 32f, 40f).Flat(40).CameraBack()
                .Checkpoint().Flat(40).Gate(30f, 3.2f).Flat(50).Finish("sticks")),

        new Course(14, "14-sinking-docks.txt", "Sinking Docks", "platforms that sink under you",
            "the ten docks, a chain of docks with nothing solid between them",
            "Down from the quay to docks on the water that sink half a second after a wheel lands on them: no stopping.\nBack up on the quay a gate shuts the road: time it, then take the ramp down to the last docks with speed.",
            "Cross the harbour on docks that give way under your wheels; keep moving, time the gate on the quay and reach the containers.",
            "night", "harbour", "containers", t => t
                .Flat(60).CameraWide().Slope(-10f, 24f, 8f).CameraBack().Flat(20).Docks(4, 7f).Flat(40)
                .Checkpoint().Flat(40).Docks(10, 7f).Flat(10).CameraWide().Slope(9f, 30f, 8f).CameraBack().Flat(40)
                .Checkpoint().Flat(30).Gate(20f, 3.2f, 4.5f).Flat(50).CameraWide().Slope(-12f, 24f, 8f).CameraBack().Flat(16).Docks(6, 6f).Flat(30).Finish("containers")),
    };
}
