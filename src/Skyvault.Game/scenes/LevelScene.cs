using System.Numerics;
using Skyvault.Engine;
using Skyvault.Platform;

namespace Skyvault.Game;

/// <summary>
/// The level scene ("New Scene"): the chosen level's track under its sky and over its scenery, the
/// bike and rider, the chase camera, the flip effects and score label, and the on-screen controls.
/// </summary>
public static class LevelScene
{
    public const string TrackName = "Track";

    // The chase view: three-quarters from behind on the bike's left, low enough to see the track ahead.
    public const float ChaseDistance = 6.5f;
    public const float ChaseRotation = CamRevert.Rotation;
    public const float ChaseHeight = CamRevert.Height;
    public const float FieldOfView = 58f;

    public static void Build(Scene scene)
    {
        // The rider's limbs overlap where they join; they do not push each other apart.
        int ragdoll = Layers.NameToLayer(GameLayers.Ragdoll);
        Physics.IgnoreLayerCollision(ragdoll, ragdoll);
        var level = LevelLibrary.Choose(GlobalScripts.CurrLevelIndex, GameStartup.Current.LevelFile);
        SkyPresets.Apply(SkyPresets.Get(level.Sky));
        MeshRenderer.MarkStatic(LevelBuilder.Build(level, TrackName));
        SceneryThemes.Build(SceneryThemes.Get(level.Scenery), level.Pieces);
        var start = new Vector3(level.Start, 0f);
        var controller = BikeBuilder.Build(start);
        controller.forMobile = GameStartup.Current.TouchControls;
        BuildCamera(start);
        controller.dirt = LevelEffects.Dirt(start);
        var frame = controller.body!.transform;
        LevelEffects.FlipBurst(ObjectNames.BackflipParticle, frame, new Color(1f, 0.8f, 0.2f));
        LevelEffects.FlipBurst(ObjectNames.FrontflipParticle, frame, new Color(0.3f, 0.9f, 1f));

        var canvas = Widgets.Canvas("Canvas");
        var score = Widgets.Label(canvas.transform, "scoreText", Motorcycle_Controller.ScoreLabelPrefix + "0", Anchors.Top, new Vector2(0, 18), new Vector2(520, 56), 40f);
        score.Bold = true;
        score.ShadowColor = new Color(0, 0, 0, 0.55f);
        controller.scoreText = score;
        TouchAreas.Build(canvas.transform, visible: controller.forMobile);
        if (!controller.forMobile) new GameObject("on-screen arrows").AddComponent<OnScreenArrows>();
        new GameObject("ride keys").AddComponent<RideKeys>();
        AdsSceneKit.AddFacade();
    }

    private static void BuildCamera(Vector3 start)
    {
        var go = new GameObject("Main Camera") { tag = Tags.MainCamera };
        go.transform.Position = start + new Vector3(-3f, ChaseHeight, -ChaseDistance);
        go.AddComponent<Camera>().FieldOfView = FieldOfView;
        var follow = go.AddComponent<SmoothFollow>();
        follow.distance = ChaseDistance;
        follow.rotation = ChaseRotation;
        follow.height = ChaseHeight;
        follow.heightDamping = 3f;
        follow.rotationDamping = 2f;
        go.transform.LookAt(start);
    }
}
