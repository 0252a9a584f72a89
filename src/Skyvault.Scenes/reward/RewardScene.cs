using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The reward screen (build index 1): one of eight mini-games of chance that spend and pay the prize
/// wallet, the wallet on top, the rewarded-video dialogs for a free turn and for exchanging gems, and
/// the intro panel. Reached from the main menu's Prize wheel button; left by the intro's cancel, the back
/// button or Escape.
/// </summary>
public static class RewardScene
{
    /// <summary>Where the wheels stand on the canvas, from its centre: right of the left column, so clear of the top-left banner.</summary>
    public static readonly Vector2 WheelOffset = new(160, 40);
    const float CameraDistance = 14f, FieldOfView = 38f;

    public static void Build(Scene scene)
    {
        var settings = RenderSettings.Current;
        settings.Fog = false;
        settings.AmbientSky = new Color(0.62f, 0.62f, 0.66f);
        settings.AmbientGround = new Color(0.4f, 0.38f, 0.36f);
        Camera();

        var canvasRoot = Widgets.Canvas("Canvas");
        canvasRoot.MatchWidthOrHeight = 1f; // the canvas scales with the height, as the 3D view does, so the wheel sits where the layout puts it
        var canvas = canvasRoot.transform;
        var sounds = new GameObject("Reward sounds").AddComponent<AudioSource>();
        var display = new GameObject("FortuneWheelManager").AddComponent<FortuneWheelManager>();
        display.TurnCost = RewardGames.TurnCost;
        display.Sounds = sounds;
        var tries = new GameObject("TryManager").AddComponent<TryManager>();
        tries.IntialTries = RewardGames.IntialTries;
        var handling = new GameObject("Handling").AddComponent<Handling>();
        var videos = new GameObject("RewardedVideo").AddComponent<RewardedVideo>();

        RewardHud.Wallet(canvas, display);
        GameObject? exchangePanel = null;
        var back = RewardHud.Column(canvas, () => exchangePanel!.SetActive(true), () => handling.swtich(SceneIndices.MainMenu));
        var wallet = new GameObject("Coins_manager").AddComponent<Coins_manager>();
        wallet.coins = RewardGames.StartCoins;
        wallet.diamonds = RewardGames.StartDiamonds;
        wallet.Gems = RewardGames.StartGems;
        wallet.FortuneWheelManager = display;

        // Drawing order: the games, then the dialogs over them.
        var gameLayer = new GameObject("Games", canvas);
        gameLayer.AddComponent<UIRect>().Stretch();
        var dialogs = new GameObject("Dialogs", canvas);
        dialogs.AddComponent<UIRect>().Stretch();
        var (freeTurn, freeTurnButton) = RewardPanels.FreeTurn(dialogs.transform, videos);
        wallet.Games = RewardGameSet.Build(new RewardGameSet.Parts(gameLayer.transform, display, tries, freeTurn));
        display.NotEnoughTries = freeTurn;
        (exchangePanel, videos.ExchnageCoinsButton) = RewardPanels.Exchange(dialogs.transform, videos);
        videos.FreeTurnButton = freeTurnButton;
        wallet.No_Enough_Coins = RewardPanels.NotEnoughCoins(dialogs.transform, () => exchangePanel);
        handling.panel = RewardPanels.Intro(dialogs.transform, handling);
        wallet.FirstVisitGift = RewardPanels.WelcomeGift(dialogs.transform); // over the intro: it comes first
        handling.anim = RewardPanels.Leaving(dialogs.transform);
        RewardPanels.AdvertCover();

        Widgets.FocusScope(canvasRoot, back, () => handling.swtich(SceneIndices.MainMenu));
        AdsSceneKit.AddFacade(smartBanner: false);
        AnalyticsSceneKit.AddPushService();
    }

    /// <summary>A camera that sees the wheel at <see cref="WheelOffset"/> on the canvas, and the light on the icons.</summary>
    private static void Camera()
    {
        float worldPerUnit = 2f * CameraDistance * MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f) / 720f;
        var cam = new GameObject("Main Camera") { tag = Tags.MainCamera };
        cam.transform.Position = new Vector3(-WheelOffset.X * worldPerUnit, WheelOffset.Y * worldPerUnit, -CameraDistance);
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.Clear = CameraClear.SolidColor;
        camera.BackgroundColor = MenuWidgets.Backdrop;
        var sun = new GameObject("Key light");
        sun.transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(new Vector3(0.3f, -0.5f, 1f)), Vector3.UnitY);
        sun.AddComponent<Light>();
    }
}
