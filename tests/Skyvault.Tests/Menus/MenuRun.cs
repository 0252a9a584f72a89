/*
 * Runs the main menu for one test and exposes its parts. The constructor redirects the static URL
 * launcher, lets the test fill the preferences, and only then starts the scene, so the menu starts
 * with those values in place.
 */
using Skyvault.Engine;
using Skyvault.Game;

namespace Skyvault.Tests.Menus;

/// <summary>The main-menu scene, headless, after a store set up by the test; web addresses it opens are recorded.</summary>
public sealed class MenuRun : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the launcher from before
    /// the redirection.
    /// </summary>
    private readonly Action<Uri> previousLauncher = UrlOpener.Launcher;

    public MenuRun(Action<PrefsStore>? store = null, string? script = null, bool fromLevelSelection = false)
    {
        UrlOpener.Launcher = Opened.Add;
        Harness = new Harness(script);
        store?.Invoke(Harness.Runtime.Prefs);
        GameManager_591.lvlOpen = fromLevelSelection;
        Harness.Start(SceneIndices.MainMenu);
        Harness.Frames(2);
        Prompt = GameObject.FindObjectOfType<RateGame>()!;
    }

    public Harness Harness { get; }
    public List<Uri> Opened { get; } = new();
    public MainScene_Bike591 Menu => MainScene_Bike591.instance!;
    public BikeRotate Showroom => Menu.SelectionPanel!.GetComponent<BikeRotate>()!;
    public LevelSelection_Bike591 Levels => Menu.LevelSelection!.GetComponent<LevelSelection_Bike591>()!;
    public RateGame Prompt { get; }

    public int Int(string key) => Harness.Runtime.Prefs.GetInt(key, 0);
    public void Frames(int n) => Harness.Frames(n);

    /// <summary>Enters the garage the way the play panel does.</summary>
    public void EnterGarage()
    {
        Menu.OnPlayButtonClicked();
        Menu.OnOkay();
        Frames(1);
    }

    public void Dispose()
    {
        // The launcher is restored after the harness is gone, so an address opened during teardown
        // is still recorded and not really launched.
        Harness.Dispose();
        UrlOpener.Launcher = previousLauncher;
    }
}
