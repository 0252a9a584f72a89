using System.Numerics;
using Skyvault.Engine;
using Skyvault.Platform;

namespace Skyvault.Game;

/// <summary>
/// The level scene ("New Scene"). For now it holds the test track, the bike and rider, the chase
/// camera, the flip effects and score label, and the on-screen controls.
/// </summary>
public static class LevelScene
{
    public const string TrackFile = "levels/test-track.txt";
    public const string TrackName = "Track";

    // The chase view: a three-quarter view from behind the bike's left, the track ahead in sight.
    public const float ChaseDistance = 7f;
    public const float ChaseRotation = CamRevert.Rotation;
    public const float ChaseHeight = 1.6f;

    public static void Build(Scene scene)
    {
        // The rider's limbs overlap where they join; they do not push each other apart.
        int ragdoll = Layers.NameToLayer(GameLayers.Ragdoll);
        Physics.IgnoreLayerCollision(ragdoll, ragdoll);
        var track = TrackBuilder.Load(TrackName, TrackFile);
        var start = track.transform.Find(TrackBuilder.StartName)?.Position ?? Vector3.Zero;
        var controller = BikeBuilder.Build(start);
        controller.forMobile = GameStartup.Current.TouchControls;
        BuildCamera(start);
        controller.dirt = Effect("dirt", start);
        _ = Effect(ObjectNames.BackflipParticle, start);
        _ = Effect(ObjectNames.FrontflipParticle, start);
        controller.scoreText = new GameObject("scoreText").AddComponent<Text>();
        BuildControls(controller.forMobile);
        new GameObject("debug crash key").AddComponent<DebugCrashKey>();
    }

    private static void BuildCamera(Vector3 start)
    {
        var go = new GameObject("Main Camera") { tag = Tags.MainCamera };
        go.transform.Position = start + new Vector3(-ChaseDistance, ChaseHeight, -ChaseDistance);
        var follow = go.AddComponent<SmoothFollow>();
        follow.distance = ChaseDistance;
        follow.rotation = ChaseRotation;
        follow.height = ChaseHeight;
    }

    private static ParticleSystem Effect(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.Position = at;
        return go.AddComponent<ParticleSystem>();
    }

    /// <summary>The four touch areas always exist; they show only in touch mode, the arrows otherwise.</summary>
    private static void BuildControls(bool touchMode)
    {
        var buttons = new GameObject(ObjectNames.MobileButtons);
        foreach (var name in new[] { ObjectNames.Throttle, ObjectNames.Brake, ObjectNames.Left, ObjectNames.Right })
            new GameObject(name, buttons.transform).AddComponent<UIRect>();
        if (!touchMode) new GameObject("on-screen arrows").AddComponent<OnScreenArrows>();
    }
}
