namespace Skyvault.LevelForge;

/// <summary>Pieces of road made of several strokes of the pen: steps, table tops and a braking drop.</summary>
public static class Pieces
{
    /// <summary><paramref name="count"/> steps up, each <paramref name="rise"/> m on a short steep ramp, then <paramref name="top"/> m flat.</summary>
    public static Track Steps(this Track t, int count, float rise, float top)
    {
        t.Note($"{count} steps up of {rise:0.#} m, {top:0} m flat on each");
        const float angle = 24f;
        for (int i = 0; i < count; i++)
            t.Bend(angle, 2f).Road(MathF.Max(0.5f, rise / MathF.Sin(angle * MathF.PI / 180f) - 1.2f)).Bend(0f, 2f).Road(top);
        return t;
    }

    /// <summary>A table top <paramref name="height"/> m high and <paramref name="top"/> m across, up on a kicker and down a slope.</summary>
    public static Track Table(this Track t, float kick, float height, float top)
    {
        t.Note($"a table top {height:0.#} m high and {top:0} m across");
        float run = height / MathF.Sin(kick * MathF.PI / 180f);
        return t.Bend(kick, 5f).Road(MathF.Max(1f, run - 1f)).Bend(0f, 4f).Road(top)
            .Bend(-kick, 4f).Road(MathF.Max(1f, run + 4f)).Bend(0f, 6f);
    }

    /// <summary>
    /// The road drops <paramref name="depth"/> m down a steep ramp, and a footbridge spans the road
    /// just beyond: roll over the edge slowly and ride under it, or fly off and hit it.
    /// </summary>
    public static Track BrakeDrop(this Track t, float depth, float clearance = 3.2f)
    {
        t.Note($"brake: a {depth:0.#} m drop down a steep ramp with a low footbridge just past its foot");
        const float angle = -35f;
        t.Bend(angle, 3f).Road(MathF.Max(0.5f, depth / MathF.Sin(-angle * MathF.PI / 180f) - 1.8f)).Bend(0f, 3f);
        return t.LowBridge(5f, 18f, t.Y, clearance);
    }
}

/// <summary>Drops and ledges: the road falls away and goes on lower.</summary>
public static class Drops
{
    /// <summary>The road ends at a level lip; <paramref name="gap"/> m on and <paramref name="height"/> m down a landing slopes away at <paramref name="slope"/> degrees.</summary>
    public static Track Drop(this Track t, float height, float gap, float slope, float landing)
    {
        t.Note($"a drop of {height:0.#} m off a level lip onto a {landing:0} m landing sloping {slope:0} degrees");
        return t.Gap(gap, -height, -slope).Road(landing, "Obj").Bend(0f, 8f);
    }

    /// <summary>A flat ledge of <paramref name="length"/> m standing alone, ended by a lip.</summary>
    public static Track Ledge(this Track t, float length)
    {
        t.Note($"a ledge {length:0} m long");
        return t.Road(length);
    }
}

/// <summary>A tight landing: a short ledge across a gap with a rock arch over it.</summary>
public static class Landings
{
    /// <summary>
    /// From a kicker the pen is on: a <paramref name="gap"/> m gap to a <paramref name="ledge"/> m ledge
    /// <paramref name="dy"/> m away, a rock arch low over the ledge's far half, and the road on.
    /// </summary>
    public static Track ArchLanding(this Track t, float gap, float dy, float ledge)
    {
        t.Note($"a {gap:0} m gap onto a {ledge:0} m ledge with a rock arch over its far half: a fast bike flies into the arch");
        t.Gap(gap, dy, 0f);
        t.LowBridge(ledge * 0.5f, ledge + 12f, t.Y, 2.8f);
        return t.Road(ledge);
    }
}

/// <summary>Stacks of containers: a kicker up onto a higher stack.</summary>
public static class Stacks
{
    /// <summary>A kicker over a <paramref name="gap"/> m gap onto a stack <paramref name="rise"/> m higher and <paramref name="top"/> m long.</summary>
    public static Track Stack(this Track t, float gap, float rise, float top)
    {
        t.Note($"a kicker up over a {gap:0} m gap onto a stack {rise:0.#} m higher and {top:0} m long");
        return t.Bend(22f, 6f).Gap(gap, rise - 2.2f, 0f).Road(top, "Obj");
    }
}

/// <summary>Pillars: flat tops standing alone, each a short landing with a lip at its end.</summary>
public static class Pillars
{
    /// <summary>A kicker over a <paramref name="gap"/> m gap onto a flat pillar top <paramref name="dy"/> m away and <paramref name="top"/> m long.</summary>
    public static Track Pillar(this Track t, float kick, float gap, float dy, float top)
    {
        t.Note($"a {kick:0} degree lip over a {gap:0} m gap onto a pillar {top:0} m across, {(dy < 0 ? $"{-dy:0.#} m lower" : dy > 0 ? $"{dy:0.#} m higher" : "as high")}");
        return t.Bend(kick, 5f).Gap(gap, dy, 0f).Road(top, "Obj");
    }
}
