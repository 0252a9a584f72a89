/*
 * Lays out the screen where the player changes the rider's skin. Build sets the sky and ambient
 * light, then the camera and sun, then the turntable with the selected bike and the rider, and
 * last a column of buttons. The buttons act on objects made earlier: the BikerManager toggles the
 * sky and light, and the rider's TextureSelection steps through the skins.
 */
using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The rider's look (build index 4, reached from the garage): the rider on a turntable before the sky, the skin picker,
/// the sky switch of the camera, the light that can ride with the camera, start over, back to the menu and quit.
/// </summary>
public static class CustomiseScene
{
    static readonly Vector3 CameraAt = new(-1.1f, 1.3f, -3.6f), LookAt = new(-0.7f, 0.9f, 0f);
    static readonly Vector2 ColumnButton = new(340, 56);
    const float ColumnLeft = 64f, ColumnTop = 170f, ColumnStep = 66f;

    public static void Build(Scene scene)
    {
        var settings = RenderSettings.Current;
        settings.Sky = new SkyMaterial(Color.FromHex("#3C7BD9"), Color.FromHex("#BFD9F2"), Color.FromHex("#5A6B7A"));
        settings.Fog = false;
        settings.AmbientSky = new Color(0.55f, 0.58f, 0.66f);
        settings.AmbientGround = new Color(0.25f, 0.24f, 0.26f);

        var cam = new GameObject("Main Camera") { tag = Tags.MainCamera };
        cam.transform.Position = CameraAt;
        cam.transform.LookAt(LookAt);
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.Clear = CameraClear.Sky;
        camera.BackgroundColor = MenuWidgets.Backdrop;
        var light = new GameObject("Directional Light");
        light.transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(new Vector3(0.6f, -0.6f, 0.5f)), Vector3.UnitY);
        light.AddComponent<Light>().Color = new Color(1f, 0.95f, 0.88f);

        // The cylinder is two units high before scaling, so a y scale of 0.06 reaches 0.06 above
        // and below its centre. Lowering the centre by the same amount puts the top face exactly
        // at TurntableCentre.
        Primitive.Create(PrimitiveType.Cylinder, "Turntable", MenuStage.TurntableCentre - new Vector3(0, 0.06f, 0), new Vector3(3.4f, 0.06f, 3.4f), Color.FromHex("#3A4254"));
        var stand = MenuStage.Stand("Rider stand", new GameObject("Stage").transform);
        MenuStage.BikeModel(BikeCatalog.Checked(Prefs.GetInt(PrefKeys.SelectedBike, 0), PrefKeys.SelectedBike), stand.transform);
        var rider = MenuStage.RiderFigure("Rider", stand.transform);

        // One camera draws the scene, so it is both the camera the light can follow and the one whose sky switches.
        var controls = new GameObject("Manager");
        var biker = controls.AddComponent<BikerManager>();
        var looks = controls.AddComponent<Manager>();
        foreach (var c in new CustomiseControls[] { biker, looks })
        {
            c.mainCamera = camera;
            c.skyboxCamera = camera;
            c.directionalLight = light.transform;
        }
        biker.clothTextures = RiderSkins.Bodies.ToList();
        looks.overlayTextures = RiderSkins.Heads.ToList();

        new GameObject(ObjectNames.ButtonClickSound).AddComponent<AudioSource>().Clip = SoundBank.Click;
        var canvasRoot = Widgets.Canvas("Canvas");
        var canvas = canvasRoot.transform;
        MenuWidgets.Title(canvas, "Title", "RIDER LOOK", Anchors.TopLeft, new Vector2(ColumnLeft, 56), new Vector2(560, 84), 60f);
        // Declared before they are assigned because each click handler captures its own button to
        // rewrite the caption. The handlers run only on a click, when the variable is already set.
        Button? sky = null, follow = null;
        // Toggles first and then reads the camera, so the caption shows the state really reached.
        // The first caption matches the CameraClear.Sky set above.
        sky = Entry(canvas, 0, "Sky", "", () => { biker.SkyToggle(); Caption(sky!, camera.Clear == CameraClear.Sky ? "Sky: on" : "Sky: off"); });
        Caption(sky, "Sky: on");
        // The light's parent tells its state: none means it stands fixed, as it does when the
        // scene is built.
        follow = Entry(canvas, 1, "Light", "", () => { biker.MatchLightRotationToggle(); Caption(follow!, light.transform.parent is null ? "Light: fixed" : "Light: on the camera"); });
        Caption(follow, "Light: fixed");
        var skins = rider.GetComponent<TextureSelection>()!;
        Entry(canvas, 2, "Next skin", "Next skin", skins.Next);
        Entry(canvas, 3, "Start over", "Start over", biker.ResetScene);
        var back = Entry(canvas, 4, "Back", "Back to menu", () => Runtime.Current.Scenes.LoadScene(SceneIndices.MainMenu), main: true);
        Entry(canvas, 5, "Quit", "Quit", biker.Quit);
        Widgets.FocusScope(canvasRoot, back, () => Runtime.Current.Scenes.LoadScene(SceneIndices.MainMenu));
    }

    /// <summary>
    /// Rows count from 0 at the top: row 4 sits at 170 + 4 * 66 = 434, and buttons 56 high leave
    /// gaps of 10. The click sound is started before the action, which may load another scene.
    /// </summary>
    private static Button Entry(Transform canvas, int row, string name, string text, Action onClick, bool main = false) =>
        MenuWidgets.Button(canvas, name, text, Anchors.TopLeft, new Vector2(ColumnLeft, ColumnTop + row * ColumnStep), ColumnButton, () => { MenuClick.Play(); onClick(); }, main, 26f);

    private static void Caption(Button button, string text) => button.GetComponentInChildren<Label>()!.Text = text;
}
