using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The cross-promotion on a scene: the client, the icon loader (made once a run; it lives on across scenes) and
/// the icon widgets. An icon is a clipped frame holding the shown icon, whose first child is the next icon waiting
/// to slide in from the right, and a close button in its top-right corner.
/// </summary>
public static class PromoIcons
{
    public static readonly Vector2 IconSize = new(104, 104);
    /// <summary>Room inside the clipped frame for the keyboard focus ring drawn around the icon.</summary>
    private const float RingRoom = 6f;
    private static readonly Vector2 CloseSize = new(30, 30);

    /// <summary>Made before the icons: the local document gives them a game list when they start.</summary>
    public static void AddClient()
    {
        if (GameObject.Find(ObjectNames.LoadAdIcon) is null)
        {
            var loader = new GameObject(ObjectNames.LoadAdIcon);
            loader.AddComponent<LoadAdIcon>();
            EngineObject.DontDestroyOnLoad(loader);
        }
        new GameObject("Vantrellocal").AddComponent<Vantrellocal>();
    }

    public static MiniADdIcon_script Icon(Transform parent, string name, Vector2 anchor, Vector2 position, bool rotate = true)
    {
        var frame = Widgets.Rect(parent, name, anchor, position, IconSize + new Vector2(2 * RingRoom, 2 * RingRoom));
        frame.ClipChildren = true;
        var icon = Widgets.Image(frame.transform, "Icon", Anchors.TopLeft, new Vector2(RingRoom, RingRoom), IconSize, Color.White);
        var script = icon.gameObject.AddComponent<MiniADdIcon_script>();
        script.switchadicon = rotate;
        icon.gameObject.AddComponent<Button>().OnClick.AddListener(script.OnMiniaddicon);

        var next = Widgets.Image(icon.transform, "Next icon", Anchors.TopLeft, new Vector2(IconSize.X, 0), IconSize, Color.Clear);
        next.RaycastTarget = false;
        var close = Widgets.Button(icon.transform, "Close", "X", Anchors.TopRight, new Vector2(-4, 4), CloseSize, script.OnCrossbtn, 20f);
        var look = close.GetComponent<Image>()!;
        look.Color = new Color(0.05f, 0.07f, 0.12f, 0.75f);
        look.CornerRadius = CloseSize.X * 0.5f;
        script.closeButton = close.gameObject;
        close.gameObject.SetActive(false); // shown with the first icon
        return script;
    }
}
