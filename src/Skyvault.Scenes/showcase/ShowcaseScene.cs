/*
 * Builds a demonstration scene entirely in code. Build first changes the shared render settings,
 * then creates the camera, sun, ground, shapes, particle emitters and hanging text. A ShowcaseDemo
 * component comes near the end, because it is handed references to objects that must already
 * exist: the spinning transforms, the spark burst and the engine sound. BuildUI runs last, filling
 * in the demo's remaining widget fields and connecting the button and slider to its handlers.
 */
using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The engine's showcase (outside the game's build list): a lit test ground under a sky, a row of
/// primitives, sparks, hanging text and a UI panel with a button, a slider, a ring and a list.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    public static void Build(Scene scene)
    {
        var settings = RenderSettings.Current;
        settings.Sky = new SkyMaterial(new Color(0.13f, 0.32f, 0.66f), new Color(0.74f, 0.84f, 0.93f), new Color(0.3f, 0.33f, 0.37f));
        settings.AmbientSky = new Color(0.45f, 0.52f, 0.62f);
        settings.AmbientGround = new Color(0.24f, 0.22f, 0.2f);
        settings.Fog = true;
        // Fog takes the sky's horizon colour, so distant ground fades into the sky instead of
        // ending in a hard edge. The ground's far edge is at z = 50, 60 units ahead of the camera
        // at z = -10, which lies between FogStart and FogEnd.
        settings.FogColor = settings.Sky.Horizon;
        settings.FogStart = 18f;
        settings.FogEnd = 70f;

        var cam = new GameObject("Main Camera") { tag = Tags.MainCamera };
        cam.transform.Position = new Vector3(-0.5f, 3.3f, -10f);
        // Position and target share x = -0.5, so the view runs straight along +z and tilts down
        // about 10 degrees (2.1 units of drop over 12).
        cam.transform.LookAt(new Vector3(-0.5f, 1.2f, 2f));
        cam.AddComponent<Camera>().FieldOfView = 52f;
        var engine = cam.AddComponent<AudioSource>();
        engine.Clip = SoundBank.Engine;
        engine.Loop = true;
        engine.Volume = 0.25f;
        engine.PlayOnStart = true;

        var sun = new GameObject("Sun");
        // The direction points right, down and away from the camera. It is normalised because its
        // three parts are chosen by eye and don't give an exact unit length.
        sun.transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(new Vector3(0.45f, -0.75f, 0.5f)), Vector3.UnitY);
        sun.AddComponent<Light>().Color = new Color(1f, 0.95f, 0.86f);

        // The slab is 0.2 thick and centred at y = -0.1, so its top lies at y = 0, the level the
        // shapes' heights are worked out from.
        var ground = Primitive.Create(PrimitiveType.Cube, "Ground", new Vector3(0, -0.1f, 10f), new Vector3(80, 0.2f, 80), Color.White);
        var groundMat = ground.GetComponent<MeshRenderer>()!.Material;
        groundMat.MainTexture = ShowcaseArt.GroundGrid();
        // Forty repeats over 80 units make each tile of the grid 2 units wide.
        groundMat.TextureScale = new Vector2(40, 40);
        groundMat.Glossiness = 0.05f;

        // Collects the transforms handed to the demo as its spinners: cube, cylinder and glass.
        // The sphere and the capsule are left out.
        var spinners = new List<Transform>();
        var cube = Primitive.Create(PrimitiveType.Cube, "Cube", new Vector3(-2.2f, 0.75f, 1.8f), new Vector3(1.5f, 1.5f, 1.5f), new Color(0.95f, 0.42f, 0.16f));
        cube.transform.EulerAngles = new Vector3(0, 30, 0);
        spinners.Add(cube.transform);
        var sphere = Primitive.Create(PrimitiveType.Sphere, "Sphere", new Vector3(-0.2f, 0.9f, 1.4f), new Vector3(1.8f, 1.8f, 1.8f), new Color(0.2f, 0.5f, 0.95f));
        sphere.GetComponent<MeshRenderer>()!.Material.Glossiness = 0.8f;
        // The centre height equals the y scale (0.8 and 0.8) because the cylinder mesh is two
        // units tall; the sign post follows the same rule with 1.1. A cube instead needs half its
        // y scale.
        var cylinder = Primitive.Create(PrimitiveType.Cylinder, "Cylinder", new Vector3(1.7f, 0.8f, 1.9f), new Vector3(1.3f, 0.8f, 1.3f), new Color(0.98f, 0.8f, 0.2f));
        spinners.Add(cylinder.transform);
        var capsule = Primitive.Create(PrimitiveType.Capsule, "Capsule", new Vector3(3.3f, 1.0f, 1.5f), new Vector3(1f, 1f, 1f), new Color(0.3f, 0.78f, 0.45f));
        capsule.transform.EulerAngles = new Vector3(0, 0, 20);
        // The alpha of 0.45 makes the cube see-through, and z = -1.4 puts it nearer the camera
        // than the row, so shapes show through it.
        var glass = Primitive.Create(PrimitiveType.Cube, "Glass", new Vector3(0.8f, 0.5f, -1.4f), new Vector3(0.9f, 0.9f, 0.9f), new Color(0.7f, 0.9f, 1f, 0.45f));
        glass.transform.EulerAngles = new Vector3(0, 45, 0);
        glass.GetComponent<MeshRenderer>()!.Material.Glossiness = 0.9f;
        spinners.Add(glass.transform);

        var post = Primitive.Create(PrimitiveType.Cylinder, "Sign post", new Vector3(-3.4f, 1.1f, 7.5f), new Vector3(0.12f, 1.1f, 0.12f), new Color(0.55f, 0.58f, 0.62f));
        var sign = Primitive.Create(PrimitiveType.Quad, "Sign", new Vector3(0, 0.85f, -0.6f), new Vector3(12f, 0.9f, 1f), Color.White, post.transform);
        // Replaces the size given to Create. The post's own scale multiplies it, so the sign
        // measures 14 × 0.12 = 1.68 wide and 1.1 × 1.1 = 1.21 high in the world.
        sign.transform.LocalScale = new Vector3(14f, 1.1f, 1f);
        var signMat = sign.GetComponent<MeshRenderer>()!.Material;
        signMat.MainTexture = ShowcaseArt.Chevrons();
        signMat.TextureScale = new Vector2(2, 1);

        // Sits just above the sphere, whose top is at 0.9 + 0.9 = 1.8. Unlike the fountain it
        // isn't told here to play at the start; the demo receives the reference.
        var burst = UpwardEmitter("Sparks", new Vector3(-0.2f, 1.9f, 1.4f), new Color(1f, 0.62f, 0.12f), new Color(0.9f, 0.15f, 0.05f, 0f));
        burst.ConeAngle = 70f;
        burst.StartSpeed = 6f;
        burst.StartLifetime = 1.5f;
        burst.StartSize = 0.28f;
        burst.GravityScale = 0.8f;

        var stream = UpwardEmitter("Fountain", new Vector3(3.65f, 2.05f, 1.5f), new Color(0.2f, 0.85f, 0.45f), new Color(0.05f, 0.45f, 0.9f, 0f));
        stream.EmissionRate = 50f;
        stream.ConeAngle = 15f;
        stream.StartSpeed = 3.5f;
        stream.StartSize = 0.2f;
        stream.PlayOnStart = true;
        // A fixed seed makes the fountain's random choices repeatable from run to run.
        stream.Seed(2);

        var title = new GameObject("Title text");
        title.transform.Position = new Vector3(0.6f, 4.4f, 6f);
        var wt = title.AddComponent<WorldText>();
        wt.Text = "SKYVAULT";
        wt.CharacterSize = 1.3f;
        wt.Color = new Color(1f, 0.93f, 0.8f);

        var demo = new GameObject("Showcase").AddComponent<ShowcaseDemo>();
        demo.spinners = spinners.ToArray();
        demo.burst = burst;
        demo.engine = engine;
        demo.clicks = demo.gameObject.AddComponent<AudioSource>();
        // Must follow the demo's creation, since it writes into the demo's fields and registers
        // its methods as listeners.
        BuildUI(demo);
    }

    private static ParticleSystem UpwardEmitter(string name, Vector3 at, Color start, Color end)
    {
        var go = new GameObject(name);
        go.transform.Position = at;
        // Turns the emitter's forward axis to world up. The second argument can't be UnitY here,
        // as an up hint parallel to the forward axis leaves the roll undefined.
        go.transform.Rotation = MathUtil.LookRotation(Vector3.UnitY, Vector3.UnitZ);
        var ps = go.AddComponent<ParticleSystem>();
        ps.StartColor = start;
        ps.EndColor = end;
        ps.Additive = false; // bright particles against a bright sky need covering, not adding
        return ps;
    }

    private static void BuildUI(ShowcaseDemo demo)
    {
        var canvas = Widgets.Canvas("Canvas");
        var root = canvas.transform;

        // Offsets count right and down from the anchor, so (28, 28) here, (-28, 28) at the top
        // right and (-28, -28) at the bottom right all leave a 28-unit margin.
        var panel = Widgets.PanelWithLabel(root, "Panel", "Engine showcase", Anchors.TopLeft, new Vector2(28, 28), new Vector2(440, 372), 32f);
        var body = Widgets.Label(panel.transform, "Body", "Lit shapes under a sky, sparks, see-through glass and <size=30>sized</size> text.",
            Anchors.Top, new Vector2(0, 72), new Vector2(392, 70), 21f, TextAlign.TopLeft, UITheme.TextDim);
        body.LineSpacing = 1.05f;
        demo.status = Widgets.Label(panel.transform, "Status", "Not pressed yet", Anchors.Top, new Vector2(0, 150), new Vector2(392, 34), 24f, TextAlign.Left);
        var button = Widgets.Button(panel.transform, "Press", "Press me", Anchors.Top, new Vector2(0, 196), new Vector2(392, 58));
        // Registered by method name, with nameof so that a rename of OnPress carries through; the
        // slider below passes a delegate instead.
        button.OnClick.AddListener(demo, nameof(ShowcaseDemo.OnPress));
        demo.pitchLabel = Widgets.Label(panel.transform, "Pitch label", "Engine pitch", Anchors.Top, new Vector2(0, 276), new Vector2(392, 30), 20f, TextAlign.Left, UITheme.TextDim);
        demo.pitch = Widgets.Slider(panel.transform, "Pitch", Anchors.Top, new Vector2(0, 322), new Vector2(380, 14), 0.3f);
        // Added after the slider got its starting value of 0.3, so OnPitch hears only later
        // changes.
        demo.pitch.OnValueChanged.AddListener(demo.OnPitch);

        var ringPanel = Widgets.Panel(root, "Ring panel", Anchors.TopRight, new Vector2(-28, 28), new Vector2(190, 190));
        // One sprite serves both images: a faint full track, and over it the accent ring, whose
        // Filled type lets part of it be shown.
        var ringSprite = Sprite.Create(ShowcaseArt.Ring());
        var track = Widgets.Image(ringPanel.transform, "Ring track", Anchors.Center, Vector2.Zero, new Vector2(140, 140), new Color(1, 1, 1, 0.12f), ringSprite);
        track.RaycastTarget = false;
        demo.ring = Widgets.Image(ringPanel.transform, "Ring", Anchors.Center, Vector2.Zero, new Vector2(140, 140), UITheme.Accent, ringSprite);
        demo.ring.Type = ImageType.Filled;
        demo.ring.RaycastTarget = false;
        Widgets.Label(ringPanel.transform, "Ring label", "<size=30>3 s</size>\nloop", Anchors.Center, Vector2.Zero, new Vector2(120, 80), 18f, TextAlign.Center, UITheme.TextDim);

        var listPanel = Widgets.PanelWithLabel(root, "List panel", "Levels", Anchors.BottomRight, new Vector2(-28, -28), new Vector2(300, 330), 26f);
        // The content height is twelve rows of 54 (a 46-high button and a gap of 8) plus 6 on top,
        // 654 in all against a 250-high view, so the list scrolls. The loop below repeats the 12,
        // 54 and 6; change them together.
        var scroll = Widgets.ScrollView(listPanel.transform, "List", Anchors.Bottom, new Vector2(0, -16), new Vector2(268, 250), 12 * 54 + 6);
        for (int i = 0; i < 12; i++)
        {
            var item = Widgets.Button(scroll.Content!.transform, $"Level {i + 1}", $"Level {i + 1}", Anchors.Top, new Vector2(0, 6 + i * 54), new Vector2(244, 46), null, 21f);
            var look = item.TargetGraphic as Image;
            if (look is not null) look.Color = i < 3 ? new Color(0.25f, 0.5f, 0.9f) : new Color(0.3f, 0.33f, 0.4f);
            // Levels 1 to 3 (i = 0 to 2) can be pressed and are blue; the rest are grey and
            // disabled.
            item.Interactable = i < 3;
        }

        Widgets.FocusScope(canvas, defaultFocus: button);
        Widgets.Label(root, "Hint", "F11 fullscreen   ·   F12 screenshot", Anchors.Bottom, new Vector2(0, -22), new Vector2(600, 30), 18f, TextAlign.Center, new Color(1, 1, 1, 0.75f)).ShadowColor = new Color(0, 0, 0, 0.5f);
    }
}
