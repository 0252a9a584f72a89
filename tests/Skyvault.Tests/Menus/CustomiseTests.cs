/*
 * Exercises the rider-look scene and its BikerManager: what its buttons do to the sky and the
 * light, and how a cloth choice given as text is read. One test walks in through the menu and
 * garage and presses buttons by object name, while the others start the scene directly on a
 * Harness and call BikerManager. Frames are run after a scene start or a button press so that a
 * scene change has taken effect before objects are looked up.
 */
using Skyvault.Engine;
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Menus;

/// <summary>The rider-look scene, reached from the garage: its buttons pressed in turn, and what the scene shows after.</summary>
public class CustomiseTests
{
    /// <summary>
    /// The scene is compared first because after Back another one is active and BikerManager's
    /// fields no longer apply; that row therefore expects just "scene 2".
    /// </summary>
    private static string State(Harness h)
    {
        var scene = h.Runtime.Scenes.ActiveScene;
        if (scene.buildIndex != SceneIndices.Customise) return $"scene {scene.buildIndex}";
        var controls = GameObject.FindObjectOfType<BikerManager>()!;
        var light = controls.directionalLight!;
        string follows = light.parent == controls.mainCamera!.transform ? "camera" : light.parent is null ? "free" : "elsewhere";
        return $"{controls.skyboxCamera!.Clear} light {follows} quit {h.Runtime.QuitRequested}";
    }

    [Theory]
    [InlineData("", "Sky light free quit False")]
    [InlineData("Sky", "SolidColor light free quit False")]
    [InlineData("Sky|Sky", "Sky light free quit False")]
    [InlineData("Light", "Sky light camera quit False")]
    [InlineData("Light|Light", "Sky light free quit False")]
    [InlineData("Sky|Light|Start over", "Sky light free quit False")] // a fresh scene
    [InlineData("Back", "scene 2")]
    [InlineData("Quit", "Sky light free quit True")]
    public void The_rider_look_buttons_switch_the_sky_and_the_light_start_over_and_leave(string presses, string expected)
    {
        using var run = new MenuRun();
        run.EnterGarage();
        GameObject.Find("Rider look")!.GetComponent<Button>()!.OnClick.Invoke();
        run.Frames(2);
        Assert.Equal(SceneIndices.Customise, run.Harness.Runtime.Scenes.ActiveScene.buildIndex);
        foreach (var name in presses.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            // Looked up anew for each press, since Start over brings a fresh scene and a button
            // found earlier would belong to the old one.
            GameObject.Find(name)!.GetComponent<Button>()!.OnClick.Invoke();
            run.Frames(2);
        }
        Assert.Equal(expected, State(run.Harness));
        Assert.Equal(0, run.Harness.Errors);
    }

    [Fact]
    public void The_light_hung_on_the_camera_starts_straight_and_turns_with_it_and_escape_goes_back_to_the_menu()
    {
        using var h = new Harness("30 tap escape\n");
        h.Start(SceneIndices.Customise);
        h.Frames(2);
        var controls = GameObject.FindObjectOfType<BikerManager>()!;
        var light = controls.directionalLight!;
        var camera = controls.mainCamera!.transform;
        controls.MatchLightRotationToggle();
        Assert.Equal(1f, light.Forward.Z, 4);
        // Multiplied on the left, the turn is about the world's Y axis and carries a forward of
        // (0, 0, 1) to (1, 0, 0); that is why Z is checked before it and X after.
        camera.Rotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitY, MathF.PI / 2) * camera.Rotation;
        Assert.Equal(1f, light.Forward.X, 2); // a quarter turn of the camera, a quarter turn of the light
        controls.MatchLightRotationToggle();
        Assert.Null(light.parent);
        Assert.Equal(1f, light.Forward.X, 2); // let go where it points
        h.Frames(31);
        Assert.Equal(SceneIndices.MainMenu, h.Runtime.Scenes.ActiveScene.buildIndex);
    }

    /// <summary>
    /// The second row lacks the index and the third has one that is not a number; the first must
    /// leave no such warning in the log.
    /// </summary>
    [Theory]
    [InlineData("jacket,2", false)]
    [InlineData("jacket", true)]
    [InlineData("jacket,blue", true)]
    public void A_cloth_choice_is_read_as_part_and_index_and_a_malformed_one_is_said_in_the_log(string clothInfo, bool warned)
    {
        using var h = new Harness();
        h.Start(SceneIndices.Customise);
        h.Frames(2);
        GameObject.FindObjectOfType<BikerManager>()!.ChangeCloth(clothInfo);
        Assert.Equal(warned, h.Lines.Exists(l => l.level == LogLevel.Warning && l.text.Contains("cloth choice")));
    }
}
