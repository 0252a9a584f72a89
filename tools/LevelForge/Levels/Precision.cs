/*
 * Describes ten courses as data: a number, a file name, the texts and scenery names, and a
 * function that lays the road on the pen it is given. Program picks courses from Campaign.Courses
 * by Index, has LevelText.Write turn each into text and saves that under the course's File. Within
 * a function the order of calls is the shape of the road, since each piece starts at the position
 * and heading the last one left. Changing one piece therefore moves everything after it.
 */
namespace Skyvault.LevelForge;

/// <summary>Levels 15-24: precise landings, speed control and timing against props.</summary>
public static class Precision
{
    /// <summary>
    /// Builds a new array and new courses on each read; the road functions are only stored here,
    /// not run. Heights passed to Pillar count from the kicker's lip, not from the road before it:
    /// Pillar(14f, 6f, -1f, 14f) climbs about 0.6 m in its 5 m bend, so its top lies about 0.4 m
    /// below that road. The prose repeats sizes by hand and must follow the numbers: level 24's "30
    /// m plunge" is 25 m from Road(50f) at 30 degrees plus about 5.6 m in its two bends. The finish
    /// prop is also written twice, before the function and in Finish.
    /// </summary>
    public static IEnumerable<Course> Courses => new[]
    {
        new Course(15, "15-pinpoint.txt", "Pinpoint", "precise landings on short platforms",
            "the ice pillars, a low short pillar in each flight with a steep lip out of it",
            "Pillars of ice, each top a short landing with a lip at its end. Each flight of three steps down onto a\nlow, short pillar with a steep lip out of it: land on it, not on the lip. A gate shuts the road at the foot.",
            "Land on each ice pillar: the low ones are short, with a steep lip out, so come off the lip before them gently. Time the gate and reach the landing surface.",
            "dawn", "snow", "landing-surface", t => t
                .Flat(60).CameraWide().Pillar(14f, 6f, -1f, 14f).Pillar(10f, 2f, -5f, 13f).Pillar(25f, 3.5f, -2.5f, 16f).CameraBack().Flat(30)
                .Checkpoint().Flat(40).CameraWide().Pillar(14f, 7f, -1f, 14f).Pillar(10f, 2f, -5f, 13f).Pillar(25f, 3.5f, -2.5f, 16f).CameraBack().Flat(30)
                .Checkpoint().Flat(30).Slope(8f, 30f, 8f).Flat(20).CameraWide().Pillar(14f, 7f, -1.5f, 14f).Pillar(10f, 2f, -5.5f, 13f).Pillar(25f, 3.5f, -2.5f, 16f).CameraBack().Flat(30)
                .Checkpoint().Flat(30).Gate(25f, 3.2f, 4.5f).Flat(40).Finish("landing-surface")),

        new Course(16, "16-speed-trap.txt", "Speed Trap", "speed control before a tight landing",
            "the speed trap, a long plunge into a kicker that lands on a ledge under a rock arch",
            "Long descents into kickers whose landings end under rock arches: the plunge builds speed\nthe landing cannot take. Brake on the way down.",
            "Brake on the descents: each kicker lands on a short ledge under a rock arch that a fast bike flies into. Reach the sticks.",
            "desert-noon", "canyon", "sticks", t => t
                .Flat(60).CameraWide().Slope(-12f, 40f, 10f).Flat(10).Bend(12f, 5f).ArchLanding(8f, -2f, 16f).Flat(30).CameraBack()
                .Checkpoint().Flat(40).CameraWide().Slope(-16f, 60f, 10f).Flat(10).Bend(14f, 5f).ArchLanding(10f, -3f, 14f).Flat(30).CameraBack()
                .Checkpoint().Flat(40).Flat(30).Gate(25f, 2.4f).Flat(40).Finish("sticks")),

        new Course(17, "17-pendulum.txt", "Pendulum", "timing against swinging hammers",
            "the pendulum climb, five hammers swinging over the steep forest road",
            "Hammers swing over a road that climbs: the slope slows the bike, so the speed that times one\nhammer must be held to time the next.",
            "Climb the forest road under the swinging hammers: pass each while it swings wide and reach the commode at the top.",
            "storm", "forest", "commode", t => t
                .Flat(60).CameraFar().Bend(8f, 8f).Hammer(20f, 3.3f).Hammer(45f, 3.3f).Road(60f).Bend(0f, 8f).Flat(30).CameraBack()
                .Checkpoint().Flat(40).CameraFar().Bend(10f, 8f).Hammer(15f, 3.3f).Hammer(35f, 3.3f).Hammer(55f, 3.3f).Road(70f).Bend(0f, 8f).Flat(30).CameraBack()
                .Checkpoint().Flat(30).Finish("commode")),

        new Course(18, "18-shuttle-run.txt", "Shuttle Run", "moving platforms in a row",
            "the shuttle line, three platforms sliding across the gaps in a row, each out of step with the last",
            "Platforms slide to and fro across gaps too wide to jump, each once a wheel crosses its switch:\nride on while one waits at the near lip, then off its far end with speed, down to the road below.",
            "Ride onto each sliding platform while it is at your side of the gap and off its far end with speed; come too fast and it is on the far side. Land on the containers at the end.",
            "day", "city", "containers", t => t
                .CameraWide(25f).Flat(60).Shuttle(8f, 6f, 3f, 2f).Flat(50)
                .Checkpoint().Flat(50).Shuttle(8f, 7f, 3f, 2f).Flat(40).Shuttle(8f, 7f, 2.8f, 2f).Flat(40).Shuttle(8f, 7f, 3.2f, 2f).Flat(40).CameraBack()
                .Checkpoint().Flat(30).CameraWide().Slope(8f, 30f, 8f).Flat(40).Shuttle(8f, 7f, 3f, 2f).Flat(40).CameraBack().Finish("containers")),

        new Course(19, "19-crumble-run.txt", "Crumble Run", "long falling bridges between jumps",
            "the crumbling causeway, a jump onto a bridge that collapses as you land on it",
            "Jump onto bridges that crumble under you and jump off their far ends over the next gap:\nland, keep the throttle open and go.",
            "Land on the crumbling bridges, keep the throttle open and jump off their ends before they fall. The landing surface is at the end.",
            "sunset", "desert", "landing-surface", t => t
                .Flat(60).Jump(24f, 10f, -3f, 10f, 18f).Collapsing(12, 2f).Bend(14f, 6f).Gap(10f, -3.5f, -10f).Road(16f, "Obj").Bend(0f, 6f).Flat(30)
                .Checkpoint().Flat(40).Jump(24f, 12f, -5f, 12f, 20f).Collapsing(16, 2f).Bend(16f, 6f).Gap(11f, -4.5f, -12f).Road(18f, "Obj").Bend(0f, 6f).Flat(30)
                .Checkpoint().Flat(30).Flat(30).Gate(25f, 2.4f).Flat(40).Finish("landing-surface")),

        new Course(20, "20-stairway-down.txt", "Stairway Down", "a descending staircase of landings",
            "the frozen falls, two flights of three ledges, each 25 m down",
            "Ledges down the frozen falls, each a short landing ramp and a lip. Too fast and the bike\nskips a ledge and comes down too far; too slow and it drops short.",
            "Step down the frozen falls ledge by ledge, landing on each; skip one and the fall is too far. Reach the sink at the bottom.",
            "overcast", "snow", "sink", t => t
                .Flat(36).Slope(10f, 60f, 8f).CameraWide().Drop(3.5f, 1f, 16f, 14f).Ledge(16f).Drop(3.5f, 1f, 16f, 14f).Ledge(16f).Drop(3.5f, 1f, 16f, 14f).Flat(20).CameraBack()
                .Checkpoint().Flat(30).Slope(10f, 60f, 8f).CameraWide().Drop(3.5f, 1f, 16f, 14f).Ledge(16f).Drop(3.5f, 1f, 16f, 14f).Ledge(16f).Drop(3.5f, 1f, 16f, 14f).Flat(30).CameraBack()
                .Checkpoint().Flat(30).Flat(30).Gate(25f, 2.4f).Flat(40).Finish("sink")),

        new Course(21, "21-hammer-row.txt", "Hammer Row", "timing through hammers",
            "the hammer stair, a staircase down with a hammer over every step",
            "Hammers in the dark over a road that steps down, one over each ledge, faster than the forest's.\nLand, read the hammer ahead and pass it while it swings wide: full throttle meets the first one head on.",
            "Drop down the steps between the hammers, each swinging over a ledge: ease off and pass each while it swings wide. The basketball pole stands at the end.",
            "night", "valley", "basketball-pole", t => t
                .Flat(30).Slope(8f, 40f, 8f).CameraFar().Hammer(25f, 3.0f, phase: 0.35f).Flat(40).Drop(3f, 1f, 12f, 10f).Hammer(30f, 3.0f, phase: 0.36f).Flat(42).CameraBack()
                .Checkpoint().Flat(30).CameraFar().Drop(3f, 1f, 12f, 10f).Hammer(30f, 3.0f, phase: 0.36f).Flat(42).Drop(3f, 1f, 12f, 10f).Hammer(30f, 3.0f, phase: 0.36f).Flat(42).Drop(3f, 1f, 12f, 10f).Hammer(30f, 3.0f, phase: 0.36f).Flat(42).CameraBack()
                .Checkpoint().Flat(40).Finish("basketball-pole")),

        new Course(22, "22-container-yard.txt", "Container Yard", "jumping between stacks of containers",
            "the crane leap, from the top of a 12 m stack over the quay to a low barge",
            "Stacks of containers: up the stairs onto a tall stack and jump down from stack to stack,\nthen climb to the top of the highest and leap over the quay with air for a flip.",
            "Jump between the container stacks, up and down, and take the crane leap from the top with a flip. Land on the containers at the end.",
            "dusk", "harbour", "containers", t => t
                .Flat(50).Slope(12f, 30f, 6f).Flat(14).Jump(10f, 4f, -2f, 12f, 18f, 5f).Flat(16).Jump(10f, 5f, -2f, 12f, 18f, 5f).Flat(30)
                .Checkpoint().Flat(30).CameraWide().Slope(14f, 40f, 8f).Flat(24).FlipJump(20f, 12f, -3f, 22f, 36f, 14f, 16f, 26f).Flat(30).CameraBack()
                .Checkpoint().Flat(40).Flat(30).Gate(25f, 2.4f).Flat(40).Finish("containers")),

        new Course(23, "23-rooftops.txt", "Rooftops", "long gaps between rooftops",
            "the avenue gap, 20 m across the boulevard",
            "Rooftops with streets between them, each street wider than the last: 10, 12 and 20 m.\nFull throttle off the roof edge, a flip over the widest, then time the shutter on the last roof.",
            "Leap the streets from roof to roof, each wider than the last; flip over the avenue, time the shutter and land on the surface at the end.",
            "dawn", "city", "landing-surface", t => t
                .Flat(60).Jump(16f, 10f, 0f, 18f, 6f, 6f).Flat(30).Slope(10f, 30f, 8f)
                .Checkpoint().Flat(40).Jump(16f, 12f, -2f, 20f, 8f, 6f).Flat(30).Slope(12f, 50f, 8f)
                .Checkpoint().Flat(70).CameraWide().FlipJump(24f, 20f, -14f, 32f, 40f, 14f, 16f, 24f).Flat(40).CameraBack()
                .Checkpoint().Flat(30).Gate(25f, 2.4f).Flat(40).Finish("landing-surface")),

        new Course(24, "24-avalanche.txt", "Avalanche", "a steep descent with drops",
            "the cliff face, a 30 m plunge down a 30 degree slope",
            "Down the mountain in one long descent: a plunge down the cliff face, an ice overhang to brake for,\na gate on the ledge below it, then a second plunge onto a cornice to flip off.",
            "Plunge down the cliff face, brake for the ice overhang, time the gate, and flip off the cornice at the foot of the second plunge. The sticks mark the bottom.",
            "storm", "snow", "sticks", t => t
                .Flat(50).CameraWide().Bend(-30f, 10f).Road(50f).Bend(0f, 12f).Flat(30).CameraBack()
                .Checkpoint().Flat(40).CameraWide().BrakeDrop(5f, 2.6f).Flat(20).CameraBack().Flat(20).Gate(25f, 2.4f).Flat(40)
                .Checkpoint().Flat(30).CameraWide().Slope(-20f, 30f, 8f).Flat(40).Jump(24f, 12f, -14f, 44f, 26f, 10f).Flat(30).CameraBack()
                .Checkpoint().Flat(20).Finish("sticks")),
    };
}
