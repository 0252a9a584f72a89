/*
 * Drives scene loads through a Harness frame by frame and checks when the active scene changes and
 * what survives the change. Three of the tests leave the game unregistered, register small scenes
 * of their own, start one, request another and then advance frames, because a requested load shows
 * no effect until a frame has run. A background load also waits for its activation flag. The last
 * test registers the game itself and inspects its build list.
 */
using System.Collections;
using Skyvault.Engine;
using Xunit;

namespace Skyvault.Tests.Engine;

public class SceneLoadingTests
{
    private sealed class Loader : Component
    {
        public SceneLoadOperation? op;
        public readonly List<float> progress = new();
        public IEnumerator Load()
        {
            op = Runtime.Current.Scenes.LoadSceneAsync("B")!;
            op.AllowSceneActivation = false;
            // Takes one progress sample per frame, so the list shows whether the value ever left
            // the 0 to 0.9 range while activation was withheld.
            while (!op.IsDone) { progress.Add(op.Progress); yield return null; }
        }
    }

    private static void Register(Harness h)
    {
        h.Runtime.Scenes.Register(10, "A", _ => new GameObject("inA").AddComponent<Loader>());
        h.Runtime.Scenes.Register(11, "B", _ => new GameObject("inB"));
    }

    [Fact]
    public void Background_load_holds_at_point_nine_until_activation_is_allowed()
    {
        using var h = new Harness(registerGame: false);
        Register(h);
        h.Start("A");
        var keeper = new GameObject("keeper");
        EngineObject.DontDestroyOnLoad(keeper);
        h.Frames(1);
        var loader = GameObject.FindObjectOfType<Loader>()!;
        loader.StartRoutine(loader.Load());
        h.Frames(20);
        Assert.Equal("A", h.Runtime.Scenes.ActiveScene.name);
        Assert.Equal(0.9f, loader.op!.Progress);
        Assert.All(loader.progress, p => Assert.InRange(p, 0f, 0.9f));
        loader.op.AllowSceneActivation = true;
        // Kept in a local because the switch removes scene A, and the loader with it, while the
        // operation is still to be read.
        var op = loader.op;
        h.Frames(1);
        Assert.Equal("B", h.Runtime.Scenes.ActiveScene.name);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.NotNull(GameObject.Find("inB"));
        Assert.Null(GameObject.Find("inA"));
        Assert.NotNull(GameObject.Find("keeper")); // survived the load
    }

    [Fact]
    public void Load_and_reload_take_effect_at_the_end_of_the_frame()
    {
        using var h = new Harness(registerGame: false);
        Register(h);
        h.Start("B");
        var first = GameObject.Find("inB")!;
        h.Runtime.Scenes.ReloadActiveScene();
        Assert.True(first != null);
        h.Frames(1);
        // The local still holds a reference, so this passes through the engine's own equality,
        // which treats a destroyed object as null; Assert.Null would look at the bare reference.
        Assert.True(first == null);
        Assert.NotNull(GameObject.Find("inB"));
        h.Runtime.Scenes.LoadScene(10);
        h.Frames(1);
        Assert.Equal(10, h.Runtime.Scenes.ActiveScene.buildIndex);
    }

    [Fact]
    public void Every_scene_starts_from_the_default_sky_ambient_light_and_fog()
    {
        using var h = new Harness(registerGame: false);
        // A fresh instance supplies the expected values, so the test follows the defaults if they
        // change.
        var defaults = new RenderSettings();
        h.Runtime.Scenes.Register(20, "Foggy level", _ =>
        {
            var s = RenderSettings.Current;
            s.Fog = true;
            s.FogColor = Color.Black;
            s.AmbientSky = new Color(1, 0, 0);
            s.Sky = SkyMaterial.Dusk();
        });
        h.Runtime.Scenes.Register(21, "Splash", _ => new GameObject("logo"));
        h.Start("Foggy level");
        h.Frames(1);
        // Proves the first scene really altered the settings; without it the later checks could
        // pass with nothing to reset.
        Assert.True(RenderSettings.Current.Fog);
        h.Runtime.Scenes.LoadScene("Splash");
        h.Frames(1);
        var after = RenderSettings.Current;
        Assert.False(after.Fog);
        Assert.Equal(defaults.FogColor, after.FogColor);
        Assert.Equal(defaults.AmbientSky, after.AmbientSky);
        Assert.Equal(defaults.Sky.Top, after.Sky.Top);
    }

    [Fact]
    public void Game_build_list_has_the_four_scenes_and_the_level_scene_name()
    {
        using var h = new Harness();
        foreach (int i in new[] { 0, 1, 2, 3 }) Assert.True(h.Runtime.Scenes.Has(i));
        Assert.True(h.Runtime.Scenes.TryResolve("New Scene", out int index, out _));
        Assert.Equal(3, index);
    }
}
