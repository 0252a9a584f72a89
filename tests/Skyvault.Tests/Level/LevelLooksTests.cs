using Skyvault.Engine;
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Level;

/// <summary>The level's looks: scenery, weather and the dressing of moving pieces, which must show and never touch the ride.</summary>
public class LevelLooksTests
{
    private const string Track = "start 0 0\nblock 30 -0.5 80 1 0\nfinish sink 60 0\nkill 30 -40 300 2\n";

    private static Harness Play(string level)
    {
        var h = new Harness(registerGame: false);
        Directory.CreateDirectory(h.UserDir);
        var path = Path.Combine(h.UserDir, "looks.txt");
        File.WriteAllText(path, level);
        GameStartup.Configure(h.Runtime, new RunSettings(false, path));
        h.Start(SceneIndices.Level);
        h.Frames(3);
        return h;
    }

    private static List<GameObject> Below(GameObject root)
    {
        var all = new List<GameObject> { root };
        for (int i = 0; i < all.Count; i++)
            foreach (var child in all[i].transform.Children) all.Add(child.gameObject);
        return all;
    }

    private static List<MeshRenderer> Renderers(GameObject root) =>
        Below(root).Select(o => o.GetComponent<MeshRenderer>()).OfType<MeshRenderer>().ToList();

    private static bool HasCollider(GameObject root) => Below(root).Any(o => o.GetComponent<Collider>() is not null);

    public static TheoryData<string, string> Themes()
    {
        var data = new TheoryData<string, string>();
        foreach (var scenery in SceneryThemes.Names)
            foreach (var sky in new[] { "day", "night", "storm" }) data.Add(scenery, sky);
        return data;
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void Every_scenery_theme_builds_merged_shapes_with_no_collider_and_no_warning(string scenery, string sky)
    {
        using var h = Play($"sky {sky}\nscenery {scenery}\n{Track}");
        var bad = h.Lines.Where(l => l.level is LogLevel.Warning or LogLevel.Error).Select(l => l.text).ToList();
        Assert.True(bad.Count == 0, string.Join("\n", bad));
        var root = GameObject.Find(SceneryThemes.RootName)!;
        var shapes = Renderers(root);
        Assert.True(shapes.Count > 40, $"{scenery} has only {shapes.Count} shapes");
        Assert.All(shapes, r => Assert.True(r.IsStatic || r.MergeWithParent, $"{r.gameObject.name} of {scenery} is not merged"));
        Assert.False(HasCollider(root), $"{scenery} scenery has a collider");
        foreach (var weather in new[] { "rain", "lightning", "snowfall" })
            if (GameObject.Find(weather) is { } w) Assert.False(HasCollider(w), $"{weather} has a collider");
        Assert.Equal(sky == "storm", GameObject.Find("rain") is not null);
    }

    [Fact]
    public void A_city_lights_its_windows_after_dark_and_not_by_day()
    {
        int Glowing(string sky)
        {
            using var h = Play($"sky {sky}\nscenery city\n{Track}");
            return Renderers(GameObject.Find(SceneryThemes.RootName)!).Count(r => r.SharedMaterial.Shading == ShadingModel.Unlit);
        }
        Assert.Equal(0, Glowing("day"));
        Assert.True(Glowing("night") > 100, "the night city has too few lights");
    }

    [Fact]
    public void Moving_and_yielding_pieces_are_dressed_by_what_they_do()
    {
        using var h = Play("sky sunset\n" + Track +
            "block 10 5 0.6 4.5 60 Obj id=hammer turn=-120,1.6,inout,pingpong autoplay pivot=0,2.25\n" +
            "block 20 -0.5 10 1 0 Obj id=shuttle move=2,0,2,inout,pingpong autoplay\n" +
            "block 32 -0.5 8 1 0 Obj id=pontoon prop=move move=0,-6,1.6,in\n" +
            "block 42 -0.3 3 0.6 0 Obj id=plank\nblock 46 -0.5 3 1 0 Ground prop=fall:plank\n" +
            "block 52 -0.5 3 1 0 Obj id=ramp\n" +
            "block 70 -0.5 4 1 0 Obj id=lift move=0,3,2,inout,pingpong autoplay\n" +
            "block 90 -0.5 2 1 0 Obj id=collapsing prop=move move=0,-12,0.9,in\n" +
            "block 100 -3 12 1 0 Obj id=switchedLift move=0,4,1.5,inout,pingpong\n" +
            "block 110 1.6 0.5 3.2 0 Obj id=gate move=0,3.4,1.6,inout,pingpong\n" +
            "block 130 5 0.6 4.6 80 Obj id=switchedHammer turn=-160,1.5,inout,pingpong pivot=0,2.3\n");
        Color Body(string id) => GameObject.Find(id)!.transform.Find("look")!.gameObject.GetComponent<MeshRenderer>()!.SharedMaterial.Color;
        var bodies = new[] { "hammer", "shuttle", "pontoon", "plank" }.Select(Body).ToList();
        // The shuttle keeps the ramps' colour; its stripes and rail mark it out.
        Assert.Equal(Body("ramp"), bodies[1]);
        Assert.Equal(4, bodies.Where((c, i) => i != 1).Append(Body("ramp")).Distinct().Count());
        // A bridge plank that drops away once ridden is wood like one a prop drops, never a pontoon that sinks;
        // a switched gate is dressed as the road it blocks.
        Assert.Equal(Body("plank"), Body("collapsing"));
        Assert.Equal(Body("ramp"), Body("gate"));
        int Stripes(string id) => Below(GameObject.Find(id)!).Count(o => o.GetComponent<MeshRenderer>()?.SharedMaterial.Color == Color.FromHex("#F2C200"));
        Assert.True(Stripes("switchedLift") > 0, "a lift that its switch sets going has no hazard stripes");
        Assert.Equal(0, Stripes("gate"));
        Assert.NotEqual(Color.FromHex("#E2742B"), Body("ramp")); // orange ramps on an orange sky would vanish

        var fixtures = GameObject.Find(LevelBuilder.FixturesName)!;
        Assert.False(HasCollider(fixtures));
        Assert.All(Renderers(fixtures), r => Assert.True(r.IsStatic));
        // The rail under the shuttle spans every place its ends reach: 10 m plus 2 m of travel.
        Assert.Contains(Below(fixtures), o => MathF.Abs(o.transform.LocalScale.X - 12f) < 1e-3f && MathF.Abs(o.transform.Position.X - 21f) < 1e-3f);
        // A lift's rail stands up beside it, as tall as its body and its rise.
        Assert.Contains(Below(fixtures), o => MathF.Abs(o.transform.LocalScale.Y - 4f) < 1e-3f && MathF.Abs(o.transform.Position.Y - 1f) < 1e-3f && o.transform.Position.X > 72f);
        // A switched lift has a rail up each end, the near one seen before the bike rides onto it.
        foreach (float end in new[] { 93.65f, 106.35f })
            Assert.Contains(Below(fixtures), o => MathF.Abs(o.transform.LocalScale.Y - 5f) < 1e-3f && MathF.Abs(o.transform.Position.X - end) < 1e-3f);
        // The gallows' posts stand beside the road, beyond the riding plane's depth: the swinging hammer's and the switched one's.
        var posts = Below(fixtures).Where(o => o.transform.Position.Z > LevelBuilder.RoadWidth * 0.5f && o.transform.LocalScale.Y >= 8f).ToList();
        Assert.Equal(2, posts.Count);
    }

    [Fact]
    public void Lightning_flashes_and_gives_the_light_back_as_it_was()
    {
        using var h = Play($"sky storm\nscenery harbour\n{Track}");
        var normal = RenderSettings.Current.AmbientSky;
        var seen = new HashSet<Color>();
        for (int i = 0; i < 60 * 14; i++)
        {
            h.Frames(1);
            seen.Add(RenderSettings.Current.AmbientSky);
        }
        Assert.Contains(normal, seen);
        Assert.Equal(2, seen.Count); // the flash and the normal light, nothing left half-way
    }
}
