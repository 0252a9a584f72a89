using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The first scene (build index 0): the consent screen on the first launch, the splash after it. The pictures come
/// from the data files at run time; the buttons are widgets laid over the places the pictures draw them.
/// </summary>
public static class ConsentScene
{
    public static void Build(Scene scene)
    {
        new GameObject("GameId").AddComponent<GameId>().gameid = GameDataSet.GameId;
        var cam = new GameObject("Main Camera") { tag = Tags.MainCamera };
        var camera = cam.AddComponent<Camera>();
        camera.Clear = CameraClear.SolidColor;
        camera.BackgroundColor = MenuWidgets.Backdrop;

        var controller = new GameObject("Consent").AddComponent<AdsConsentFirstController>();
        var canvas = Widgets.Canvas("Canvas").transform;
        controller.UserSplash = Picture(canvas, "UserSplash").gameObject;

        var unticked = Picture(canvas, "consentad_untickpanel");
        controller.consentad_untickpanel = unticked.gameObject;
        controller.pictureFallback = ConsentFallback.Screen(unticked.transform);
        var tick = OverPicture(unticked.transform, "Tick", ConsentLayout.TickRow, controller.On_tickbutton);
        var privacyOpen = OverPicture(unticked.transform, "Privacy", ConsentLayout.PrivacyButton, null);
        var accept = OverPicture(unticked.transform, "Accept", ConsentLayout.AcceptButton, controller.On_consentokbutton);
        Widgets.FocusScope(unticked, accept);

        var ticked = Picture(canvas, "consenttad_tickpanel");
        controller.consenttad_tickpanel = ticked.gameObject;
        controller.tickFallback = ConsentFallback.Tick(ticked.transform);
        var untick = OverPicture(ticked.transform, "Untick", ConsentLayout.TickRow, controller.On_Untickbutton);
        var privacyOpenTicked = OverPicture(ticked.transform, "Privacy", ConsentLayout.PrivacyButton, null);
        OverPicture(ticked.transform, "Accept", ConsentLayout.AcceptButton, controller.On_consentokbutton);
        // Ticking by keyboard moves to the ticked screen: the focus stays on the box.
        Widgets.FocusScope(ticked, untick);

        var privacy = PrivacyPanel.Build(canvas, "PrivacyPanel");
        var text = controller.gameObject.AddComponent<Privacy_PolicyUIText>();
        text.privacyUI = [privacy.Text];
        privacy.Close.OnClick.AddListener(text.PrivacyEnd);
        foreach (var open in new[] { privacyOpen, privacyOpenTicked })
        {
            open.OnClick.AddListener(text.OnPrivacyClick);
            open.OnClick.AddListener(() => privacy.Panel.SetActive(true));
        }

        unticked.gameObject.SetActive(false);
        ticked.gameObject.SetActive(false);
        AdsSceneKit.AddFacade(smartBanner: false);
        AnalyticsSceneKit.AddPushService();
    }

    /// <summary>A full-screen picture that covers the window (its edges cropped), shown once its file is loaded.</summary>
    private static Image Picture(Transform canvas, string name)
    {
        var image = Widgets.Image(canvas, name, Anchors.Center, Vector2.Zero, ConsentLayout.PictureSize, Color.White);
        image.RaycastTarget = false;
        image.Enabled = false;
        return image;
    }

    /// <summary>
    /// A button over a part the picture draws: clear at rest so the picture shows, lit when pointed at or
    /// pressed, ringed when focused by the keyboard or gamepad.
    /// </summary>
    private static Button OverPicture(Transform picture, string name, RectF where, Action? onClick)
    {
        var image = Widgets.Image(picture, name, Anchors.TopLeft, new Vector2(where.x, where.y), new Vector2(where.width, where.height), Color.White);
        image.CornerRadius = UITheme.ButtonCorner;
        var button = image.gameObject.AddComponent<Button>();
        button.Colors = new ColorBlock(Color.Clear, new Color(1f, 1f, 1f, 0.16f), new Color(0f, 0f, 0f, 0.18f), Color.Clear);
        button.PressedScale = 1f;
        if (onClick is not null) button.OnClick.AddListener(onClick);
        return button;
    }
}
