using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The menu's 3D set: a dark garage with a lit turntable on the right of the view, the menu camera at its home point, the
/// garage's light bars, and the bike-and-rider figures that stand on the turntable.
/// </summary>
public static class MenuStage
{
    /// <summary>Where the turntable stands; the camera looks past it so the figures sit right of the menus.</summary>
    public static readonly Vector3 TurntableCentre = new(0f, 0.12f, 0f);
    public static readonly Vector3 CameraHome = new(-1.6f, 1.45f, -5.0f);
    static readonly Vector3 LookAt = new(-1.25f, 0.8f, 0f);
    /// <summary>The bike's origin (ground, between the wheels) relative to the turntable's centre.</summary>
    static readonly Vector3 BikeOffset = new(0f, 0.06f, 0f);
    /// <summary>The garage lights' wash on the back wall: centred where the camera sees the turntable against the wall.</summary>
    const float WashCentreX = 2f, WashWidth = 16f, WashHeight = 5f, WallWidth = 30f;
    static readonly Color WallColor = Color.FromHex("#222A3A");

    public sealed record Set(GameObject Camera, GameObject Home, GameObject GarageLights);

    public static Set Build()
    {
        var settings = RenderSettings.Current;
        settings.Sky = new SkyMaterial(Color.FromHex("#0B1020"), Color.FromHex("#1B2A4A"), Color.FromHex("#0B1020")) { SunSize = 0f };
        settings.AmbientSky = new Color(0.5f, 0.54f, 0.64f);
        settings.AmbientGround = new Color(0.2f, 0.2f, 0.24f);
        settings.Fog = false;

        var home = new GameObject("testpoint");
        home.transform.Position = CameraHome;
        var cam = new GameObject("Main Camera") { tag = Tags.MainCamera };
        cam.transform.Position = CameraHome;
        cam.transform.LookAt(LookAt);
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = MainScene_Bike591.MenuFieldOfView;
        camera.Clear = CameraClear.Sky;

        var sun = new GameObject("Key light");
        sun.transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(new Vector3(0.55f, -0.7f, 0.45f)), Vector3.UnitY);
        sun.AddComponent<Light>().Color = new Color(1f, 0.96f, 0.9f);

        Primitive.Create(PrimitiveType.Cube, "Floor", new Vector3(0, -0.05f, 4f), new Vector3(30f, 0.1f, 20f), Color.FromHex("#1A1F2B"));
        // Unlit, so the lights' wash can fade into exactly the colour the wall shows.
        Primitive.Create(PrimitiveType.Cube, "Back wall", new Vector3(0, 6f, 6f), new Vector3(WallWidth, 12.2f, 0.2f), WallColor)
            .GetComponent<MeshRenderer>()!.Material.Shading = ShadingModel.Unlit;
        Primitive.Create(PrimitiveType.Cylinder, "Turntable", TurntableCentre - new Vector3(0, 0.06f, 0), new Vector3(3.4f, 0.06f, 3.4f), Color.FromHex("#3A4254"))
            .GetComponent<MeshRenderer>()!.Material.Glossiness = 0.6f;
        var ring = Primitive.Create(PrimitiveType.Cylinder, "Turntable ring", TurntableCentre - new Vector3(0, 0.08f, 0), new Vector3(3.6f, 0.05f, 3.6f), UITheme.Accent);
        ring.GetComponent<MeshRenderer>()!.Material.Shading = ShadingModel.Unlit;

        // The garage's lights: a wash up the back wall behind the turntable, fading into the wall's own colour so that the
        // lit set has no edge of its own. (A bright cove strip along the wall's foot read as a stray line across the showroom.)
        var lights = new GameObject("Garage lights");
        var wash = Primitive.Create(PrimitiveType.Quad, "Wall wash", new Vector3(WashCentreX, WashHeight / 2f, 5.89f), new Vector3(WashWidth, WashHeight, 1f), Color.White, lights.transform);
        var washLook = wash.GetComponent<MeshRenderer>()!.Material;
        washLook.Shading = ShadingModel.Unlit;
        washLook.MainTexture = MenuArt.WallWash(WallColor);
        lights.SetActive(false);
        return new Set(cam, home, lights);
    }

    /// <summary>A spinning stand under <paramref name="parent"/> at the turntable, with what is built on it.</summary>
    public static GameObject Stand(string name, Transform parent)
    {
        var stand = new GameObject(name, parent);
        stand.transform.Position = TurntableCentre;
        stand.AddComponent<Turntable>();
        return stand;
    }

    /// <summary>Bike <paramref name="index"/>'s look as one display model on a stand.</summary>
    public static GameObject BikeModel(int index, Transform stand)
    {
        var model = new GameObject($"Bike {index + 1} {BikeCatalog.Bikes[index].Name}", stand);
        model.transform.LocalPosition = Vector3.Zero;
        BikeDressing.DressBike(index, _ => model.transform, Origin(stand));
        return model;
    }

    /// <summary>A rider figure seated as on the bike, wearing the stored skin.</summary>
    public static GameObject RiderFigure(string name, Transform stand)
    {
        var figure = new GameObject(name, stand);
        BikeDressing.DressRider(figure, _ => figure.transform, Origin(stand));
        return figure;
    }

    /// <summary>The bike's origin in the world: centred on the turntable.</summary>
    private static Vector3 Origin(Transform stand) => stand.Position + BikeOffset;
}
