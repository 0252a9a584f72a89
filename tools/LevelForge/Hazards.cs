namespace Skyvault.LevelForge;

/// <summary>
/// The moving parts a track can carry, placed against the pen: each one a line or two, the road under
/// it laid by the caller. The timed ones stand still until a wheel crosses their switch on the road
/// before them, then go through their cycle over and over: the switch is placed so that a bike at
/// full throttle meets the part at its worst and one that eases off finds it open. Every ride meets
/// them alike, whenever it set off.
/// </summary>
public static class Hazards
{
    private const float Deg = MathF.PI / 180f;
    private const string Steel = "#5A5F66";
    /// <summary>m/s of a bike at full throttle on level road.</summary>
    private const float FullThrottle = 16.5f;

    /// <summary>The road's height <paramref name="ahead"/> metres on, where it runs straight at its heading.</summary>
    private static float GroundAhead(Track t, float ahead) => t.Y + ahead * MathF.Tan(t.Heading * Deg);

    /// <summary>The switch that sets <paramref name="id"/> going, where full throttle brings the bike to <paramref name="at"/> a <paramref name="phase"/> of its cycle after it.</summary>
    private static void Switch(Track t, string id, float at, float period, float phase)
    {
        float x = at - FullThrottle * phase * period;
        t.Add($"trigger {Track.N(x)} {Track.N(GroundAhead(t, x - t.X) + 1.5f)} 1 3 prop=tween:{id}");
    }

    /// <summary>
    /// A hammer hung from a hub over the road, swinging <paramref name="amplitude"/> degrees either side
    /// once there and back every <paramref name="period"/> seconds from when a wheel crosses its switch;
    /// at the middle of its swing its head passes through where the rider sits. Full throttle meets it
    /// <paramref name="phase"/> of a cycle after the switch: a smaller phase puts the switch closer, so
    /// the pace that finds it swung wide is lower.
    /// </summary>
    public static Track Hammer(this Track t, float ahead, float period, float arm = 4.6f, float hub = 5.5f, float amplitude = 80f, float phase = 0.3f)
    {
        float px = t.X + ahead, py = GroundAhead(t, ahead) + hub;
        float cx = px + arm / 2f * MathF.Sin(amplitude * Deg), cy = py - arm / 2f * MathF.Cos(amplitude * Deg);
        string id = t.Id("hammer");
        t.Note($"a hammer swinging there and back every {period:0.0#} s once a wheel crosses its switch");
        Switch(t, id, px, period, phase);
        t.Add($"block {Track.N(cx)} {Track.N(cy)} 0.6 {Track.N(arm)} {Track.N(amplitude)} Obj id={id} turn={Track.N(-2f * amplitude)},{Track.N(period / 2f)},inout,pingpong pivot=0,{Track.N(arm / 2f)}");
        return t.Add($"deco box {Track.N(px)} {Track.N(py)} 0.9 0.9 0 color={Steel}");
    }

    /// <summary>A gate shut across the road that a wheel on its switch sends up, and down again, once every <paramref name="period"/> seconds.</summary>
    public static Track Gate(this Track t, float ahead, float period, float lift = 3.4f)
    {
        float x = t.X + ahead, ground = GroundAhead(t, ahead);
        string id = t.Id("gate");
        t.Note($"a shut gate that its switch opens and shuts again every {period:0.0#} s");
        Switch(t, id, x, period, 0.2f);
        t.Add($"block {Track.N(x)} {Track.N(ground + 1.6f)} 0.5 3.2 0 Obj id={id} move=0,{Track.N(lift)},{Track.N(period / 2f)},inout,pingpong");
        t.Add($"deco box {Track.N(x)} {Track.N(ground + 3.4f)} 0.3 6.8 0 color={Steel} z=-2.3 depth=0.3");
        return t.Add($"deco box {Track.N(x)} {Track.N(ground + 3.4f)} 0.3 6.8 0 color={Steel} z=2.3 depth=0.3");
    }

    /// <summary>
    /// A platform waiting <paramref name="travel"/> m down in a gap that its switch sends up level with
    /// the road and down again, once every <paramref name="period"/> seconds. The road beyond is
    /// <paramref name="step"/> m lower, so the lift can be ridden off for part of its travel, not only
    /// at its top; the pen moves past it.
    /// </summary>
    public static Track Lift(this Track t, float width, float travel, float period, float step = 1.5f)
    {
        string id = t.Id("lift");
        t.Note($"a lift {width:0} m wide waiting {travel:0.#} m down, that its switch sends up and down again every {period:0.0#} s; the road beyond is {step:0.#} m lower");
        Switch(t, id, t.X, period, 0.15f);
        t.Add($"block {Track.N(t.X + width / 2f)} {Track.N(t.Y - travel - Track.Thickness / 2f)} {Track.N(width)} {Track.N(Track.Thickness)} 0 Obj id={id} move=0,{Track.N(travel)},{Track.N(period / 2f)},inout,pingpong");
        return t.Gap(width, -step);
    }

    /// <summary>
    /// A platform <paramref name="width"/> m wide at the near lip of a gap <paramref name="travel"/> m wider,
    /// that its switch sends over to the far side and back every <paramref name="period"/> seconds, with
    /// the road beyond <paramref name="step"/> m lower. Ride on while it is near, and off its end with
    /// speed; full throttle meets it over on the far side, behind a gap. The pen moves past it.
    /// </summary>
    public static Track Shuttle(this Track t, float width, float travel, float period, float step = 2f)
    {
        string id = t.Id("shuttle");
        t.Note($"a platform {width:0} m wide that its switch slides {travel:0.#} m over the gap and back every {period:0.0#} s; the road beyond is {step:0.#} m lower");
        Switch(t, id, t.X, period, 0.6f);
        t.Add($"block {Track.N(t.X + width / 2f)} {Track.N(t.Y - Track.Thickness / 2f)} {Track.N(width)} {Track.N(Track.Thickness)} 0 Obj id={id} move={Track.N(travel)},0,{Track.N(period / 2f)},inout,pingpong");
        // The road beyond starts on a gentle slope down: a bike dropping off the platform lands with it.
        return t.Gap(width + travel, -step, -18f);
    }

    /// <summary>Docks on the water that sink half a second after a wheel touches them: keep moving.</summary>
    public static Track Docks(this Track t, int count, float length, float gap = 0.6f)
    {
        t.Note($"{count} docks of {length:0} m that sink under a wheel half a second after it lands");
        for (int i = 0; i < count; i++)
        {
            t.Road(length, "Obj", $"id={t.Id("dock")} prop=move move=0,-6,1.6,in", supported: false);
            if (i < count - 1) t.Gap(gap, 0f);
        }
        return t;
    }

    /// <summary>
    /// A bridge of planks that collapses as it is ridden: each plank gives way half a second after a
    /// wheel first touches it and drops away fast, so a bike that keeps moving is over it in time and
    /// one that stops falls with it.
    /// </summary>
    public static Track Collapsing(this Track t, int planks, float length)
    {
        t.Note($"a bridge of {planks} planks of {length:0.#} m, each dropping away half a second after a wheel touches it");
        for (int i = 0; i < planks; i++) t.Road(length, "Obj", $"id={t.Id("plank")} prop=move move=0,-12,0.9,in", supported: false);
        return t;
    }
}

/// <summary>Pieces that ask for less speed: a low bridge over the road and a drawbridge a wheel lowers.</summary>
public static class Overheads
{
    /// <summary>
    /// A footbridge over the road from <paramref name="from"/> to <paramref name="to"/> metres ahead, its
    /// underside <paramref name="clearance"/> metres over the road height <paramref name="below"/>: a bike
    /// still flying from the ledge before it meets its face.
    /// </summary>
    public static Track LowBridge(this Track t, float from, float to, float below, float clearance = 2.6f)
    {
        float under = below + clearance, x = t.X + (from + to) / 2f, length = to - from;
        t.Note($"a low bridge {clearance:0.#} m over the road: fly in and the rider meets it, roll in and he passes under");
        // The deck is drawn, and its box is deadly to the rider: a wheel does not catch on it, so a bike
        // flying in is not stopped short and dropped under it, it carries the rider into it.
        t.Add($"deco box {Track.N(x)} {Track.N(under + 0.6f)} {Track.N(length)} 1.2 0 color=#6E5B4A");
        return t.Add($"kill {Track.N(x)} {Track.N(under + 0.6f)} {Track.N(length)} 1.2 id={t.Id("bridge")}");
    }

    /// <summary>
    /// A drawbridge over a gap of <paramref name="length"/> metres, standing up until a wheel crosses its
    /// switch <paramref name="lead"/> metres before it, then lowering over <paramref name="seconds"/>:
    /// arrive too soon and it is a wall.
    /// </summary>
    public static Track Drawbridge(this Track t, float length, float lead, float seconds)
    {
        string id = t.Id("drawbridge");
        const float Raised = 80f, Deg = MathF.PI / 180f;
        t.Note($"a drawbridge that a wheel on its switch {lead:0} m before lowers in {seconds:0.#} s: too fast and it still stands");
        t.Add($"trigger {Track.N(t.X - lead)} {Track.N(t.Y + 1.5f)} 1 3 prop=tween:{id}");
        float hx = t.X, hy = t.Y - Track.Thickness / 2f;
        float cx = hx + length / 2f * MathF.Cos(Raised * Deg), cy = hy + length / 2f * MathF.Sin(Raised * Deg);
        t.Add($"block {Track.N(cx)} {Track.N(cy)} {Track.N(length)} {Track.N(Track.Thickness)} {Track.N(Raised)} Obj id={id} turn={Track.N(-Raised)},{Track.N(seconds)},in pivot={Track.N(-length / 2f)},0");
        return t.Gap(length, 0f);
    }
}
