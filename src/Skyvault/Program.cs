using Skyvault;
using Skyvault.Engine;
using Skyvault.Game;

CommandLine options;
try { options = CommandLine.Parse(args); }
catch (CommandLine.Error e)
{
    Console.Error.WriteLine($"Skyvault: {e.Message}");
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}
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
catch (InputScript.ParseError e) { Console.Error.WriteLine($"Skyvault: {e.Message}"); return 2; }
catch (IOException e) { Console.Error.WriteLine($"Skyvault: input script could not be read: {e.Message}"); return 2; }

var dirs = UserDirs.Resolve(options.UserDir);
IDisplay display = options.Headless
    ? new HeadlessDisplay(options.FrameTime)
    : WindowDisplay.Open(new WindowSettings { FrameCap = options.FpsCap }, dirs);

using var runtime = new Runtime(new RuntimeOptions { Dirs = dirs, Display = display, Script = script, Sound = !options.Headless });
SoundBank.Prepare();
GameStartup.Configure(runtime, new GameStartup.Settings(options.Touch, options.LevelFile));
if (options.Level is int level) GlobalScripts.CurrLevelIndex = level;
if (!runtime.Scenes.TryResolve(options.Scene, out _, out _))
{
    Console.Error.WriteLine($"Skyvault: no scene '{options.Scene}'");
    return 2;
}
recorder?.Attach(runtime);
runtime.Start(options.Scene);

while (!runtime.QuitRequested && (options.Frames is not int max || runtime.Time.FrameCount < max))
    runtime.RunFrame(display.NextFrameSeconds());

if (options.Screenshot is not null)
{
    if (display.SaveScreenshot(options.Screenshot)) Log.Info($"Screenshot saved to '{Path.GetFullPath(options.Screenshot)}'");
    else Log.Warning("No frame was drawn, so no screenshot was saved");
}
recorder?.Save(options.RecordFile!, runtime.Time.FrameCount - 1, RecordingHeader.For(options));
if (options.Report) Console.WriteLine(RunReport.Build(runtime));
return 0;
