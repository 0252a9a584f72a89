/*
 * Describes levels 0 to 4 as data, with no hammers, gates, lifts or other switched parts, so their
 * difficulty lies in the shape of the road alone. Each Course carries its header texts and a Lay
 * delegate, which LevelText.Write runs on a new Track before it writes the file. Campaign puts
 * this list first, so its order here is the order in which the game's levels begin.
 */
namespace Skyvault.LevelForge;

/// <summary>Levels 0-4: throttle, brake and small jumps; no flip needed, and the first two ride on the throttle alone.</summary>
public static class Learn
{
    /// <summary>
    /// Bend takes the heading to reach, not a change of heading, so each hill in level 1 closes
    /// with Bend(0f, ...) to bring the road level. Its big hill gains roughly 10.6 m on Road(55f)
    /// at 11 degrees and most of the rest of its 13 m in the bends at either end. In level 3,
    /// Steps(7, 1.7f, 13f) climbs 7 * 1.7 = 11.9 m, the 12 m its signature names; keep such texts
    /// in step with the numbers. A longer course does not move its medal times while the old level
    /// file has a medals line: LevelText guesses them from the track's length only when there is
    /// none.
    /// </summary>
    public static IEnumerable<Course> Courses => new[]
    {
        new Course(0, "00-first-ride.txt", "First Ride", "throttle and the first small jumps",
            "the causeway hop, a 4 m jump over the stream",
            "Gentle rises and two little hops along the valley floor: hold the throttle and let the bike fly.",
            Objectives.Basket, "dawn", "valley", "basketball-pole", t => t
                .Flat(40).Slope(5f, 20f, 8f).Flat(20).Slope(-5f, 20f, 8f).Flat(30)
                .Checkpoint().Flat(30).Jump(8f, 3f, -0.5f, 14f, 5f, 8f).CheckpointAhead(25f).Flat(40)
                .Slope(6f, 25f, 10f).Flat(20).Jump(8f, 4f, -1.5f, 16f, 6f, 8f).Flat(30)
                .Checkpoint().Flat(30).Slope(-6f, 30f, 10f).Flat(40).Finish("basketball-pole")),

        new Course(1, "01-rolling-hills.txt", "Rolling Hills", "holding the throttle steady over hills and crests",
            "the big hill, a 13 m climb through the forest and the long run down",
            "Hills that grow: a small one, a bigger one, then the big hill. Crests are long and round,\nso a steady throttle keeps both wheels down.",
            Objectives.Surface, "day", "forest", "landing-surface", t => t
                .Flat(30).Bend(7f, 10f).Road(25f).Bend(-7f, 16f).Road(25f).Bend(0f, 10f).Flat(20)
                .Checkpoint().Flat(30).Bend(9f, 12f).Road(40f).Bend(-9f, 20f).Road(40f).Bend(0f, 12f).Flat(20)
                .Checkpoint().Flat(30).Bend(11f, 14f).Road(55f).Bend(0f, 12f).Flat(10).Checkpoint().Flat(10).Bend(-8f, 14f).Road(80f).Bend(0f, 14f).Flat(20)
                .Checkpoint().Flat(30).Bend(6f, 10f).Road(20f).Bend(-6f, 16f).Road(20f).Bend(0f, 10f).Flat(30).Finish("landing-surface")),

        new Course(2, "02-brake-point.txt", "Brake Point", "braking before a drop",
            "the low footbridge, a drop under a bridge that only a braked bike passes beneath",
            "The road drops down steep ramps, and right after each a footbridge spans it low.\nRoll over the edge slowly and you pass beneath; fly off it and the rider meets the bridge.",
            Objectives.Commode, "overcast", "city", "commode", t => t
                .Flat(60).Slope(-6f, 20f, 8f).Flat(40).CameraWide()
                .BrakeDrop(3.5f).Flat(20).CameraBack()
                .Checkpoint().Flat(40).Slope(-6f, 30f, 8f).Flat(30).CameraWide()
                .BrakeDrop(4.5f).Flat(20).CameraBack()
                .Checkpoint().Flat(30).Slope(6f, 30f, 8f).Flat(20).Jump(10f, 4f, -1f, 14f, 6f, 8f).Flat(30).Finish("commode")),

        new Course(3, "03-step-up.txt", "Step Up", "a step-up staircase",
            "the container staircase, seven steps up the stacks to 12 m",
            "Steps up the stacked containers, each a short steep ramp onto a flat top; keep the throttle on\nup each step and let the bike settle before the next. A gentle road back down, then a taller flight.",
            Objectives.Containers, "sunset", "harbour", "containers", t => t
                .Flat(50).Steps(4, 1.2f, 14f).Flat(20).Slope(-7f, 30f, 10f).Flat(30)
                .Checkpoint().Flat(30).Steps(7, 1.7f, 13f).Flat(20)
                .Checkpoint().Flat(30).Slope(-8f, 60f, 12f).Flat(40).Finish("containers")),

        new Course(4, "04-table-tops.txt", "Table Tops", "the table top",
            "the mesa, an 18 m table top",
            "Table tops that grow: 8, 12 and 18 m across. Clear the top and land on the down slope,\nor land on the top and roll off it.",
            Objectives.Sticks, "desert-noon", "desert", "sticks", t => t
                .Flat(50).Table(10f, 2f, 8f).Flat(40)
                .Checkpoint().Flat(30).Table(12f, 3f, 12f).Flat(40)
                .Checkpoint().Flat(30).Table(14f, 4f, 18f).Flat(40).Finish("sticks")),
    };
}
