using Skyvault;
using Skyvault.Engine;
using Skyvault.Game;

CommandLine options;
try { options = CommandLine.Parse(args); }
catch (CommandLine.Error e)
{
    // One line either way; a wrong option name points at the list, a wrong value needs no more.
    Console.Error.WriteLine($"Skyvault: {LogText.Show(e.Message, 1000)}{(e.WithUsage ? " (--help lists the options)" : "")}");
    return 2;
}
// Comes before the display test, so the help can be read without a desktop session.
if (options.Help) { Console.WriteLine(CommandLine.Usage); return 0; }

if (!options.Headless && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
{
    // The window library would crash the process without a display: say so and stop.
    Console.Error.WriteLine("Skyvault needs a display: run it in a desktop session or under xvfb-run, or pass --headless");
    return 1;
}

var recorder = options.RecordFile is null ? null : new InputRecorder();
InputScript? script;
try { script = ScriptLoader.Load(options.InputFile, recorder); }
catch (Exception e) when (e is InputScript.ParseError or ScriptLoader.Error)
{
    Console.Error.WriteLine($"Skyvault: {LogText.Show(e.Message, 1000)}");
    return 2;
}

if (options.DataDir is { } dataDir) GameData.Root = dataDir;
if (FileArguments.Refusal(options, out var replay) is { } refused)
{
    Console.Error.WriteLine($"Skyvault: {LogText.Show(refused, 1000)}");
    return 2;
}

var dirs = UserDirs.Resolve(options.UserDir);
// The log first, so what opening the store finds (a damaged file moved aside) is in it; the window's settings come from that store.
Log.OpenFile(dirs.StateDir);
// Headless, the store opens (the database library loads, the file is checked) while the runtime sets itself up.
var storeOpening = options.Headless ? Task.Run(() => new PrefsStore(dirs.StorePath)) : null;
var store = storeOpening is null ? new PrefsStore(dirs.StorePath) : null;
IDisplay display;
try
{
    display = options.Headless
        ? new HeadlessDisplay(options.FrameTime)
        : WindowDisplay.Open(StartupSettings.Window(store!, options.FpsCap, !options.NoBatching, options.WindowSize), dirs);
}
catch (WindowUnavailableException e)
{
    store?.Dispose();
    Console.Error.WriteLine($"Skyvault: {e.Message}");
    return 1;
}

using var runtime = new Runtime(new RuntimeOptions { Dirs = dirs, Display = display, Script = script, ScriptFrameSeconds = options.FrameTime, Sound = !options.Headless, Store = store, StoreOpening = storeOpening, LogToFile = false });
if (!runtime.Audio.IsSilent) SoundBank.Prepare(); // a silent run never plays them
GameStartup.Configure(runtime, new RunSettings(options.Touch, options.LevelFile, options.RewardGame));
if (options.Level is int level) GlobalScripts.CurrLevelIndex = level;
if (!runtime.Scenes.TryResolve(options.Scene, out _, out _))
{
    Console.Error.WriteLine($"Skyvault: no scene '{LogText.Show(options.Scene)}'");
    return 2;
}
string? screenshot = ScreenshotTarget.Check(options.Screenshot);
recorder?.Attach(runtime);
RideReplays.SaveRideTo = options.SaveRideFile;
string scene = replay is not null && ReplayLaunch.Start(runtime, replay) ? ReplayLaunch.Scene : options.Scene;
runtime.Start(scene);

// The limit is tested before each frame, so --frames 0 runs none; without the option only the
// game's own quit request ends the loop.
while (!runtime.QuitRequested && (options.Frames is not int max || runtime.Time.FrameCount < max))
    runtime.RunFrame(display.NextFrameSeconds());

if (screenshot is not null)
{
    if (display.SaveScreenshot(screenshot)) Log.Info($"Screenshot saved to '{LogText.Show(screenshot)}'");
    else Log.Warning($"No screenshot was saved to '{LogText.Show(screenshot)}' (no frame was drawn, or the file could not be written)");
}
GameSettings.Current.RememberWindow(display, runtime.Prefs);
// The recorder exists only when RecordFile was given, so the path cannot be null here.
recorder?.Save(options.RecordFile!, runtime.Time.FrameCount - 1, RecordingHeader.For(options));
if (options.Report) Console.WriteLine(RunReport.Build(runtime));
return 0;
