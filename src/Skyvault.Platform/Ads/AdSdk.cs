using System.Globalization;
using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Platform.Ads;

/// <summary>
/// Skyvault's own advert service: house adverts for the game, drawn over it, by placement index.
/// One per run of the game (made on first use), initialised once with the player's consent.
/// Show requests are served on the SDK's next turn (after the frame's components, see
/// <see cref="AdSdkPump"/>); a hide acts at once on what is on the screen, and for native and
/// icon adverts also drops a request still waiting. Events reach <see cref="Listener"/> on the main thread.
/// </summary>
public sealed class AdSdk
{
    public const float VideoLoadSeconds = 1f;
    /// <summary>The network name the native-advert events carry.</summary>
    public const string HouseNetwork = "Skyvault house ads";

    private enum ShowKind { Banner, Interstitial, RewardedVideo, Native, Icon }
    private readonly record struct PendingShow(ShowKind Kind, int Placement, GameObject? Target);

    private static AdSdk? current;
    private readonly Runtime runtime;
    private readonly List<PendingShow> pending = new();
    private readonly Queue<(string name, string argument)> events = new();
    private readonly Dictionary<int, double> videoReadyAt = new();
    private readonly Dictionary<int, NativeAdView> natives = new();
    private readonly Dictionary<GameObject, IconAdView> icons = new(ReferenceEqualityComparer.Instance);
    private readonly List<AdView> gone = new();
    private BannerAdView? banner;
    private FullScreenAdView? fullScreen;

    private AdSdk(Runtime runtime, AdConfig config)
    {
        this.runtime = runtime;
        Config = config;
        FailRequests = config.FailRequests;
        var pump = new GameObject("Ad SDK");
        EngineObject.DontDestroyOnLoad(pump);
        pump.AddComponent<AdSdkPump>().sdk = this;
    }

    /// <summary>The SDK of the running game; made, with its data file read, on first use in a run.</summary>
    public static AdSdk Current
    {
        get
        {
            var rt = Runtime.Current;
            if (current is null || !ReferenceEquals(current.runtime, rt)) current = new AdSdk(rt, AdConfigFile.Take());
            return current;
        }
    }

    public AdConfig Config { get; }
    public bool IsInitialized { get; private set; }
    public bool Consent { get; private set; }
    /// <summary>Receives every event: its handler name and argument (the network name for native adverts, else "").</summary>
    public Action<string, string>? Listener { get; set; }
    /// <summary>When set, every request throws <see cref="AdSdkException"/> (the data file's failRequests, or a test).</summary>
    public bool FailRequests { get; set; }
    /// <summary>Test hook: every request as text, such as "ShowBanner 3" or "HideBanner".</summary>
    public event Action<string>? Requested;

    public BannerAdView? Banner => banner;
    public FullScreenAdView? FullScreen => fullScreen;
    public IReadOnlyDictionary<int, NativeAdView> NativeAds => natives;
    public IReadOnlyDictionary<GameObject, IconAdView> IconAds => icons;

    internal double RealTime => runtime.Time.RealTime;
    internal Vector2 ScreenSize => runtime.Display.Size;

    // Requests.

    /// <summary>Initialises the service; only the first call in a run counts.</summary>
    public void Initialize(bool consent)
    {
        Request("Initialize", consent ? "consent" : "no consent");
        if (IsInitialized) return;
        IsInitialized = true;
        Consent = consent;
        Log.Info($"Ad SDK: initialised, {(consent ? "personalised" : "non-personalised")} adverts");
        Notify(AdEvents.MediationInitialization);
    }

    public void LoadRewardedVideo(int placement)
    {
        Request("LoadRewardedVideo", placement);
        if (Config.HideAds || videoReadyAt.ContainsKey(placement)) return;
        videoReadyAt[placement] = RealTime + VideoLoadSeconds;
    }

    public bool IsRewardedVideoReady(int placement)
    {
        Request("IsRewardedVideoReady", placement);
        return VideoReady(placement);
    }

    /// <summary>Plays the loaded video of the placement; without one nothing happens.</summary>
    public void ShowRewardedVideo(int placement)
    {
        Request("ShowRewardedVideo", placement);
        if (Config.HideAds) return;
        if (!VideoReady(placement))
        {
            Log.Warning($"Ad SDK: no rewarded video is ready for placement {placement}");
            return;
        }
        videoReadyAt.Remove(placement);
        pending.Add(new PendingShow(ShowKind.RewardedVideo, placement, null));
    }

    public void ShowBanner(int placement)
    {
        Request("ShowBanner", placement);
        if (!Config.HideAds) pending.Add(new PendingShow(ShowKind.Banner, placement, null));
    }

    /// <summary>Hides whatever banner is on the screen.</summary>
    public void HideBanner()
    {
        Request("HideBanner", "");
        if (banner is null) return;
        TakeOff(banner);
        banner = null;
        Log.Info("Ad SDK: banner hidden");
    }

    public void ShowInterstitial(int placement)
    {
        Request("ShowInterstitial", placement);
        if (!Config.HideAds) pending.Add(new PendingShow(ShowKind.Interstitial, placement, null));
    }

    /// <summary>Shows a native advert filling the screen rectangle of a UI object (one with a <see cref="UIRect"/>).</summary>
    public void ShowNativeAd(int placement, GameObject uiObject)
    {
        Request("ShowNativeAd", placement, uiObject);
        if (!Config.HideAds) pending.Add(new PendingShow(ShowKind.Native, placement, Required(uiObject)));
    }

    public void HideNativeAd(int placement)
    {
        Request("HideNativeAd", placement);
        pending.RemoveAll(p => p.Kind == ShowKind.Native && p.Placement == placement);
        if (natives.Remove(placement, out var view)) TakeOff(view);
    }

    /// <summary>Shows an icon advert in the screen rectangle of a UI object, replacing one shown there before.</summary>
    public void ShowIconAd(int placement, GameObject uiObject)
    {
        Request("ShowIconAd", placement, uiObject);
        if (!Config.HideAds) pending.Add(new PendingShow(ShowKind.Icon, placement, Required(uiObject)));
    }

    /// <summary>Removes the icon advert shown for that object.</summary>
    public void RemoveIconAd(int placement, GameObject uiObject)
    {
        Request("RemoveIconAd", placement, uiObject);
        pending.RemoveAll(p => p.Kind == ShowKind.Icon && ReferenceEquals(p.Target, uiObject));
        if (icons.Remove(uiObject, out var view)) TakeOff(view);
    }

    // The SDK's turn.

    /// <summary>Once a frame: serve waiting requests, run the adverts on the screen, deliver events.</summary>
    internal void Tick()
    {
        if (IsInitialized) ServePending();
        RunViews();
        DeliverEvents();
    }

    internal void Notify(string name, string argument = "") => events.Enqueue((name, argument));

    private void ServePending()
    {
        for (int i = 0; i < pending.Count; i++)
        {
            var p = pending[i];
            var placement = Config.For(p.Placement);
            switch (p.Kind)
            {
                case ShowKind.Banner:
                    if (banner is not null) TakeOff(banner);
                    banner = PutOn(new BannerAdView(this, placement));
                    Log.Info($"Ad SDK: banner of placement {p.Placement} shown ({placement.Banner})");
                    break;
                case ShowKind.Interstitial:
                    if (ShowFullScreen(new InterstitialAdView(this, placement))) Notify(AdEvents.InterstitialAdShown);
                    break;
                case ShowKind.RewardedVideo:
                    if (ShowFullScreen(new RewardedVideoView(this, placement))) Notify(AdEvents.RewardedVideoAdShown);
                    break;
                case ShowKind.Native:
                    ShowNative(placement, p.Target!);
                    break;
                case ShowKind.Icon:
                    ShowIcon(placement, p.Target!);
                    break;
            }
        }
        pending.Clear();
    }

    private bool ShowFullScreen(FullScreenAdView view)
    {
        if (fullScreen is not null)
        {
            Log.Warning($"Ad SDK: a full-screen advert is already showing; placement {view.Placement.Index} skipped");
            return false;
        }
        fullScreen = PutOn(view);
        Log.Info($"Ad SDK: {(view is RewardedVideoView ? "rewarded video" : "interstitial")} of placement {view.Placement.Index} shown");
        return true;
    }

    private void ShowNative(AdPlacement placement, GameObject target)
    {
        var slot = SlotOf(target);
        if (slot is null)
        {
            Notify(AdEvents.NativeAdFailedToLoad, HouseNetwork);
            return;
        }
        if (natives.Remove(placement.Index, out var old)) TakeOff(old);
        natives[placement.Index] = PutOn(new NativeAdView(this, placement, target, slot));
        Notify(AdEvents.NativeAdLoaded, HouseNetwork);
    }

    private void ShowIcon(AdPlacement placement, GameObject target)
    {
        var slot = SlotOf(target);
        if (slot is null) return;
        if (icons.Remove(target, out var old)) TakeOff(old);
        icons[target] = PutOn(new IconAdView(this, placement, target, slot));
    }

    /// <summary>The UI rectangle of an object that is still there, or null (logged) when it has none.</summary>
    private static UIRect? SlotOf(GameObject target)
    {
        if (target == null) return null;
        var slot = target.GetComponent<UIRect>();
        if (slot is null) Log.Warning($"Ad SDK: '{target.name}' is not a UI object; no advert shown in it");
        return slot;
    }

    private void RunViews()
    {
        var press = ReadPress();
        if (fullScreen is not null)
        {
            fullScreen.Tick(press); // it covers the screen, so it gets the press
            if (fullScreen.Finished) { TakeOff(fullScreen); fullScreen = null; }
        }
        foreach (var view in natives.Values) if (view.Orphaned) gone.Add(view);
        foreach (var view in icons.Values) if (view.Orphaned) gone.Add(view);
        foreach (var view in gone)
        {
            TakeOff(view);
            if (view is NativeAdView) natives.Remove(view.Placement.Index);
            else icons.Remove(((IconAdView)view).Owner);
        }
        gone.Clear();
    }

    /// <summary>A mouse click or a new touch this frame, in screen pixels.</summary>
    private Vector2? ReadPress()
    {
        var input = runtime.Input;
        if (input.GetMouseButtonDown(0)) return input.MousePosition;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.phase == TouchPhase.Began) return touch.position;
        }
        return null;
    }

    private void DeliverEvents()
    {
        while (events.TryDequeue(out var e))
        {
            if (Listener is not { } listener) continue;
            try { listener(e.name, e.argument); }
            catch (Exception ex) { Log.Error($"Ad SDK: the listener failed on {e.name}: {ex.Message}"); }
        }
    }

    private bool VideoReady(int placement) =>
        !Config.HideAds && IsInitialized && videoReadyAt.TryGetValue(placement, out double at) && RealTime >= at;

    private T PutOn<T>(T view) where T : AdView
    {
        runtime.Overlays.Add(view);
        return view;
    }

    private void TakeOff(AdView view) => runtime.Overlays.Remove(view);

    private static GameObject Required(GameObject? uiObject) =>
        uiObject ?? throw new AdSdkException("an advert needs a UI object to sit in");

    private void Request(string operation, int placement, GameObject? target = null)
    {
        if (Requested is not null)
        {
            var text = operation + " " + placement.ToString(CultureInfo.InvariantCulture);
            Requested(target is null ? text : text + " " + target.name);
        }
        FailIfSwitchedOn(operation);
    }

    private void Request(string operation, string detail)
    {
        Requested?.Invoke(detail.Length == 0 ? operation : operation + " " + detail);
        FailIfSwitchedOn(operation);
    }

    private void FailIfSwitchedOn(string operation)
    {
        if (FailRequests) throw new AdSdkException($"{operation} failed: the advert service is not reachable");
    }
}
