using System.Numerics;
using Skyvault.Engine;
using Skyvault.Platform;

namespace Skyvault.Game;

/// <summary>
/// The level scene ("New Scene"): the chosen level's track under its sky and over its scenery, the
/// bike and rider, the chase camera, the flip effects, the ride's overlay and dialogs, and the
/// managers that run the ride from the countdown to its end.
/// </summary>
public static class LevelScene
{
    public const string TrackName = LevelSlots.TrackName;

    // The chase view: three-quarters from behind on the bike's left, low enough to see the track ahead.
    public const float ChaseDistance = CamRevert.Distance;
    public const float ChaseRotation = CamRevert.Rotation;
    public const float ChaseHeight = CamRevert.Height;
    public const float FieldOfView = 58f;

    public static void Build(Scene scene)
    {
        // The rider's limbs overlap where they join; they do not push each other apart.
        int ragdoll = Layers.NameToLayer(GameLayers.Ragdoll);
        Physics.IgnoreLayerCollision(ragdoll, ragdoll);
        var slots = LevelSlots.Build(GlobalScripts.CurrLevelIndex, RunSettings.Current.LevelFile);
        var start = slots.StartPosition;
        var controller = BikeBuilder.Build(start);
        controller.forMobile = RunSettings.Current.TouchControls;
        var camera = BuildCamera(start);
        LevelWeather.Build(SkyPresets.Get(slots.Level.Sky), SceneryThemes.Get(slots.Level.Scenery), camera);
        controller.dirt = LevelEffects.Dirt(start);
        var frame = controller.body!.transform;
        LevelEffects.FlipBurst(ObjectNames.BackflipParticle, frame, new Color(1f, 0.8f, 0.2f));
        LevelEffects.FlipBurst(ObjectNames.FrontflipParticle, frame, new Color(0.3f, 0.9f, 1f));

        var hud = LevelHud.Build(controller.forMobile);
        controller.scoreText = hud.Score;
        var manager = LevelPlay.Build(hud, slots, controller);
        RideReplays.AddTo(slots, controller, manager.gameDesign?.GetComponent<CountDown>(), hud.Canvas.transform);
        AdsSceneKit.AddFacade();
    }

    private static Transform BuildCamera(Vector3 start)
    {
        var go = new GameObject("Main Camera") { tag = Tags.MainCamera };
        go.transform.Position = start + new Vector3(-3f, ChaseHeight, -ChaseDistance);
        go.AddComponent<Camera>().FieldOfView = FieldOfView;
        go.AddComponent<AudioSource>(); // the level's jingles
        var follow = go.AddComponent<SmoothFollow>();
        follow.distance = ChaseDistance;
        follow.rotation = ChaseRotation;
        follow.height = ChaseHeight;
        follow.heightDamping = 3f;
        follow.rotationDamping = 2f;
        go.transform.LookAt(start);
        return go.transform;
    }
}
