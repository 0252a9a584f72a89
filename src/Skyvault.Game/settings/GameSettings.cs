/*
 * Carries the player's choices between the key-value store, the engine and the menus. Load builds
 * a fresh object from the store, and the caller has to assign it to Current to put it in force.
 * Window supplies the values the window opens with, while Apply and ApplyWindow push later changes
 * into a running game. Save writes the whole set back, and RememberWindow writes just the window's
 * mode and size. Setting a property alone reaches neither the store nor the engine, so a change
 * needs both a save and an apply, as KeyRebinding does after a new key.
 */
using System.Globalization;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The player's settings, kept in the store under "settings.*" (no key of the game's own catalogue
/// starts so), each as text. A stored value that does not parse or lies outside its choices is logged
/// and its default used; the control mode stays in the menu's own keys "Accelerate" / "AutoAccelerate".
/// </summary>
public sealed class GameSettings
{
    /// <summary>
    /// RideActions.StoreKey spells this prefix out in its own literals, so changing it here alone
    /// would leave the key bindings under the old names.
    /// </summary>
    public const string Prefix = "settings.";
    /// <summary>
    /// Load refuses a stored cap that is not in this list, so dropping an entry sends players who
    /// had chosen it back to the default.
    /// </summary>
    public static readonly int[] FrameCaps = { 30, 60, 120, 144, 0 };
    /// <summary>
    /// Unlike the frame caps, these do not limit what Load accepts: a window dragged to 1111 x 700
    /// is restored at that size.
    /// </summary>
    public static readonly (int w, int h)[] WindowSizes = { (960, 540), (1280, 720), (1600, 900), (1920, 1080) };

    public float MasterVolume { get; set; } = 1f;
    public float MusicVolume { get; set; } = 1f;
    public float EffectsVolume { get; set; } = 1f;
    public bool Fullscreen { get; set; }
    public int WindowWidth { get; set; } = 1280;
    public int WindowHeight { get; set; } = 720;
    public Antialiasing Antialias { get; set; } = Antialiasing.Auto;
    /// <summary>Frames per second; 0 is no cap.</summary>
    public int FrameCap { get; set; } = 60;
    public bool Vsync { get; set; }
    public bool Ghosts { get; set; } = true;
    public KeyBindings Keys { get; set; } = new();
    /// <summary>Where the analytics event log is uploaded (an http or https address); "" keeps it on this machine.</summary>
    public string AnalyticsCollector { get; set; } = "";

    /// <summary>
    /// The member names are themselves the stored text, so renaming one makes values saved under
    /// the old name fall back to Auto.
    /// </summary>
    public enum Antialiasing { Auto, On, Off }

    /// <summary>The settings in force this run (read at start-up, changed by the settings panel).</summary>
    public static GameSettings Current { get; set; } = new();

    private static class K
    {
        public const string Master = Prefix + "masterVolume", Music = Prefix + "musicVolume", Effects = Prefix + "effectsVolume";
        public const string Fullscreen = Prefix + "fullscreen", Width = Prefix + "windowWidth", Height = Prefix + "windowHeight";
        public const string Antialias = Prefix + "antialias", FrameCap = Prefix + "frameCap", Vsync = Prefix + "vsync", Ghosts = Prefix + "ghosts";
        public const string AnalyticsCollector = Prefix + "analyticsCollector";
    }

    public static GameSettings Load(PrefsStore store)
    {
        // The property initialisers double as the fallbacks: each Read is passed the value the new
        // object already holds.
        var s = new GameSettings();
        s.MasterVolume = Read(store, K.Master, s.MasterVolume, ParseVolume);
        s.MusicVolume = Read(store, K.Music, s.MusicVolume, ParseVolume);
        s.EffectsVolume = Read(store, K.Effects, s.EffectsVolume, ParseVolume);
        s.Fullscreen = Read(store, K.Fullscreen, s.Fullscreen, ParseBool);
        s.WindowWidth = Read(store, K.Width, s.WindowWidth, t => ParseInt(t, 320, 7680));
        s.WindowHeight = Read(store, K.Height, s.WindowHeight, t => ParseInt(t, 180, 4320));
        // Enum.TryParse also takes numbers and lists, hence the further checks: "1" is refused by
        // its leading digit, and "On, Off" combines to 3, which IsDefined rejects. Reading t[0]
        // cannot fail, as Read passes on no empty text.
        s.Antialias = Read(store, K.Antialias, s.Antialias, t => Enum.TryParse<Antialiasing>(t, false, out var a) && Enum.IsDefined(a) && !char.IsDigit(t[0]) ? a : null);
        // "75" is within the range but not in FrameCaps, so it gives null and the default 60; "0"
        // passes as no cap.
        s.FrameCap = Read(store, K.FrameCap, s.FrameCap, t => ParseInt(t, 0, 1000) is int f && Array.IndexOf(FrameCaps, f) >= 0 ? f : null);
        s.Vsync = Read(store, K.Vsync, s.Vsync, ParseBool);
        s.Ghosts = Read(store, K.Ghosts, s.Ghosts, ParseBool);
        s.AnalyticsCollector = ReadCollector(store);
        foreach (var a in RideActions.All)
        {
            string key = RideActions.StoreKey(a);
            // An action with no stored text keeps the default pair that the KeyBindings
            // constructor set.
            if (store.Peek(key) is not { } stored) continue;
            // TryLoad restores the former pair when it refuses, so the text named in the warning
            // is what stays in force.
            if (!stored.StartsWith("s:", StringComparison.Ordinal) || !s.Keys.TryLoad(a, stored[2..]))
                Log.Warning($"Setting '{key}' holds '{Shown(stored)}', not two free keys; using the default '{s.Keys.Text(a)}'");
        }
        return s;
    }

    /// <summary>
    /// Each value is written in the form its parser in Load accepts; change the two together.
    /// </summary>
    public void Save(PrefsStore store)
    {
        store.SetString(K.Master, Number(MasterVolume));
        store.SetString(K.Music, Number(MusicVolume));
        store.SetString(K.Effects, Number(EffectsVolume));
        store.SetString(K.Fullscreen, Fullscreen ? "1" : "0");
        store.SetString(K.Width, WindowWidth.ToString(CultureInfo.InvariantCulture));
        store.SetString(K.Height, WindowHeight.ToString(CultureInfo.InvariantCulture));
        store.SetString(K.Antialias, Antialias.ToString());
        store.SetString(K.FrameCap, FrameCap.ToString(CultureInfo.InvariantCulture));
        store.SetString(K.Vsync, Vsync ? "1" : "0");
        store.SetString(K.Ghosts, Ghosts ? "1" : "0");
        store.SetString(K.AnalyticsCollector, AnalyticsCollector);
        foreach (var a in RideActions.All) store.SetString(RideActions.StoreKey(a), Keys.Text(a));
    }

    /// <summary>What the window opens with.</summary>
    public WindowSettings Window(int? frameCapOverride = null, bool staticBatching = true) => new()
    {
        Width = WindowWidth,
        Height = WindowHeight,
        FrameCap = frameCapOverride ?? FrameCap,
        StaticBatching = staticBatching,
        Antialias = Antialias != Antialiasing.Off,
        AntialiasOnSoftware = Antialias == Antialiasing.On,
        Fullscreen = Fullscreen,
        Vsync = Vsync,
    };

    /// <summary>Puts the settings into the running game: the volumes, the riding keys and what the window can change at once.</summary>
    public void Apply(Runtime rt)
    {
        rt.Audio.MasterVolume = MasterVolume;
        rt.Audio.MusicVolume = MusicVolume;
        rt.Audio.EffectsVolume = EffectsVolume;
        // Only the four riding commands go to the engine, as newly built arrays, so a rebinding
        // has no effect on the axes until this runs again.
        rt.Input.AxisKeys = Keys.ToAxisKeys();
    }

    /// <summary>The window's changeable settings, when they differ from what it shows.</summary>
    public void ApplyWindow(IDisplay display)
    {
        if (!display.Windowed) return;
        display.SetFrameCap(FrameCap);
        display.SetVsync(Vsync);
        display.SetFullscreen(Fullscreen);
        // The three calls above are made whether or not anything changed; the size alone is
        // compared first, and is left untouched in fullscreen.
        if (!Fullscreen && (display.Size.X != WindowWidth || display.Size.Y != WindowHeight)) display.SetWindowSize(WindowWidth, WindowHeight);
    }

    /// <summary>At quit: the window as the player left it (F11 or a dragged edge), for the next launch.</summary>
    public void RememberWindow(IDisplay display, PrefsStore store)
    {
        if (!display.Windowed) return;
        Fullscreen = display.Fullscreen;
        // In fullscreen the display's size is not the window's, so the last windowed size is kept
        // and written again below.
        if (!Fullscreen)
        {
            WindowWidth = (int)display.Size.X;
            WindowHeight = (int)display.Size.Y;
        }
        store.SetString(K.Fullscreen, Fullscreen ? "1" : "0");
        store.SetString(K.Width, WindowWidth.ToString(CultureInfo.InvariantCulture));
        store.SetString(K.Height, WindowHeight.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The struct constraint makes T? a Nullable, so a parser answers null to refuse. A missing key
    /// gives the fallback silently; a value without the "s:" mark, with nothing after it, or
    /// refused by the parser is logged first. "s:0.5" reaches the parser as "0.5".
    /// </summary>
    private static T Read<T>(PrefsStore store, string key, T fallback, Func<string, T?> parse) where T : struct
    {
        if (store.Peek(key) is not { } stored) return fallback;
        if (stored.StartsWith("s:", StringComparison.Ordinal) && stored.Length > 2 && parse(stored[2..]) is T v) return v;
        Log.Warning($"Setting '{key}' holds '{Shown(stored)}', which is not a valid value; using the default '{fallback}'");
        return fallback;
    }

    private static string ReadCollector(PrefsStore store)
    {
        if (store.Peek(K.AnalyticsCollector) is not { } stored) return "";
        string address = stored.StartsWith("s:", StringComparison.Ordinal) ? stored[2..] : "";
        // Empty text is a valid choice here, meaning no upload, whereas Read would warn about it.
        if (address.Length == 0 || UrlOpener.TryParseWebAddress(address, out _)) return address;
        Log.Warning($"Setting '{K.AnalyticsCollector}' holds '{LogText.Show(Shown(stored))}', not an http or https address; events are not uploaded");
        return "";
    }

    private static string Shown(string peeked) => peeked.Length > 2 ? peeked[2..] : "";

    private static float? ParseVolume(string t) =>
        float.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && v >= 0f && v <= 1f ? v : null;

    private static bool? ParseBool(string t) => t switch { "1" => true, "0" => false, _ => null };

    /// <summary>
    /// NumberStyles.None allows digits only, so "-5", " 60" and "1,280" give null, as does a number
    /// too large for an int.
    /// </summary>
    private static int? ParseInt(string t, int min, int max) =>
        int.TryParse(t, NumberStyles.None, CultureInfo.InvariantCulture, out int v) && v >= min && v <= max ? v : null;

    /// <summary>
    /// Keeps at most two decimals, so 0.456 is stored as "0.46" and comes back as 0.46. The
    /// invariant culture keeps the decimal point that ParseVolume expects.
    /// </summary>
    private static string Number(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
}
