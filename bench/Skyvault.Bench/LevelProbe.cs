using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Runtime.Loader;

namespace Skyvault.Bench;

/// <summary>
/// One measured ride of the level scene in a window, in a process of its own, for any build of the
/// game: the build's engine and game are loaded from its output folder (through its own dependency
/// file) and driven by name, so an older build is measured exactly as it was compiled.
/// Prints one "probe:" line of figures for <see cref="LevelBench"/> to read.
/// </summary>
public static class LevelProbe
{
    private const string Script = "0 hold throttle";

    /// <summary>
    /// Bytes are counted from this much game time on, until a crash or the finish: play starts about
    /// five seconds in, after the countdown, whose end (the HUD coming up) allocates once; a second of riding follows.
    /// </summary>
    private const double BytesFromSeconds = 6.0;

    /// <summary>
    /// Game time a frame advances, whatever the real time: every build then draws the same frames of the
    /// same ride (a faster one would otherwise measure an earlier, differently busy part of it, such as
    /// the start countdown).
    /// </summary>
    private const float FrameTime = 1f / 60f;

    /// <summary>Loads the build's assemblies and native libraries, resolved from its own dependency file.</summary>
    private sealed class BuildContext : AssemblyLoadContext
    {
        private readonly AssemblyDependencyResolver resolver;

        public BuildContext(string mainAssembly) : base("build") { resolver = new AssemblyDependencyResolver(mainAssembly); }

        protected override Assembly? Load(AssemblyName name) =>
            resolver.ResolveAssemblyToPath(name) is { } path ? LoadFromAssemblyPath(path) : null;

        protected override IntPtr LoadUnmanagedDll(string name) =>
            resolver.ResolveUnmanagedDllToPath(name) is { } path ? LoadUnmanagedDllFromPath(path) : IntPtr.Zero;
    }

    /// <summary>With neither a level nor a level file the ride is on the test track: the build's own file, or its only level in builds from before level files.</summary>
    /// <summary>With <paramref name="Proof"/> the level is ridden by its committed proof: every frame is 1/60 s of game time, so the ride is the headless one.</summary>
    public sealed record Options(string MainAssembly, int Cap, int WarmUp, int Frames, int? Level, string? LevelFile, bool Proof = false);

    public static int Run(Options o)
    {
        var context = new BuildContext(o.MainAssembly);
        var engine = context.LoadFromAssemblyName(new AssemblyName("Skyvault.Engine"));
        // The game's tiers are assemblies of their own in later builds (content, components, scenes and start-up), one in earlier ones.
        var game = new[] { "Skyvault.Scenes", "Skyvault.Game", "Skyvault.Content" }
            .Where(n => File.Exists(Path.Combine(Path.GetDirectoryName(o.MainAssembly)!, n + ".dll")))
            .Select(n => context.LoadFromAssemblyName(new AssemblyName(n))).ToArray();
        Type E(string name) => engine.GetType("Skyvault.Engine." + name, true)!;
        Type? Find(string name) => game.Select(a => a.GetType("Skyvault.Game." + name)).FirstOrDefault(t => t is not null);
        Type G(string name) => Find(name) ?? throw new TypeLoadException($"the build has no Skyvault.Game.{name}");

        E("Log").GetProperty("ToConsole")!.SetValue(null, false);
        string dir = Measure.TempDir("level");
        object dirs = E("UserDirs").GetMethod("Resolve")!.Invoke(null, new object?[] { dir })!;
        object window = Init(E("WindowSettings"), ("FrameCap", o.Cap));
        object display = E("WindowDisplay").GetMethod("Open")!.Invoke(null, new[] { window, dirs })!;
        object commands = (Find("GameCommands")?.GetMethod("ForScripts") ?? G("GameStartup").GetMethod("ScriptCommands"))!.Invoke(null, null)!;
        object script = E("InputScript").GetMethod("Parse")!.Invoke(null, new[] { ScriptOf(o), commands })!;
        object options = Init(E("RuntimeOptions"), ("Dirs", dirs), ("Display", display), ("Script", script), ("InMemoryStore", true), ("LogToFile", false));
        var runtime = (IDisposable)Activator.CreateInstance(E("Runtime"), options)!;
        try
        {
            var settingsType = Find("RunSettings") ?? G("GameStartup+Settings");
            bool readsLevelFiles = settingsType.GetConstructors().Any(c => c.GetParameters().Any(p => p.Name == "LevelFile"));
            string? file = o.LevelFile ?? (o.Level is null && readsLevelFiles ? Path.Combine(Path.GetDirectoryName(o.MainAssembly)!, "data", "levels", "test-track.txt") : null);
            object settings = Defaults(settingsType, file);
            G("GameStartup").GetMethod("Configure")!.Invoke(null, new[] { runtime, settings });
            G("GlobalScripts").GetField("CurrLevelIndex")!.SetValue(null, o.Level ?? 0);
            E("Runtime").GetMethod("Start", new[] { typeof(string) })!.Invoke(runtime, new object[] { "3" }); // by scene name: later builds also start by index

            var displayApi = E("IDisplay");
            var runFrame = (Action<float>)Delegate.CreateDelegate(typeof(Action<float>), runtime, "RunFrame");
            // Builds before the draw counter existed have none: their draw calls are not known.
            var drawCalls = displayApi.GetProperty("DrawCalls") is { } p ? (Func<int>)Delegate.CreateDelegate(typeof(Func<int>), display, p.GetMethod!) : null;

            var clock = E("Runtime").GetProperty("Time")!.GetValue(runtime)!;
            var gameTime = (Func<double>)Delegate.CreateDelegate(typeof(Func<double>), clock, clock.GetType().GetProperty("Time")!.GetMethod!);
            // A crash or the finish ends the ride: what the ending allocates (a dialog, the rider let go) is not riding.
            var quit = E("Runtime").GetProperty("QuitRequested")!;
            var crash = Find("Motorcycle_Controller")?.GetField("crash");
            var finish = Find("BodyTrigger")?.GetField("finish");
            bool Ended() => crash?.GetValue(null) is true || finish?.GetValue(null) is true;

            for (int i = 0; i < o.WarmUp; i++) runFrame(FrameTime);
            var times = new double[o.Frames];
            long draws = 0;
            var process = Process.GetCurrentProcess();
            process.Refresh();
            var cpuBefore = process.TotalProcessorTime;
            long bytes = 0;
            int bytesFrames = 0;
            var all = Stopwatch.StartNew();
            long last = Stopwatch.GetTimestamp();
            int ran = 0;
            for (int i = 0; i < o.Frames && quit.GetValue(runtime) is false; i++, ran++)
            {
                bool countBytes = gameTime() >= BytesFromSeconds && !Ended();
                long before = GC.GetAllocatedBytesForCurrentThread();
                runFrame(FrameTime);
                long after = GC.GetAllocatedBytesForCurrentThread();
                if (countBytes && !Ended()) { bytes += after - before; bytesFrames++; }
                long now = Stopwatch.GetTimestamp();
                times[i] = (now - last) * 1000.0 / Stopwatch.Frequency;
                last = now;
                if (drawCalls is not null) draws += drawCalls();
            }
            double wall = all.Elapsed.TotalSeconds;
            process.Refresh();
            double cpu = (process.TotalProcessorTime - cpuBefore).TotalSeconds;
            Array.Resize(ref times, Math.Max(1, ran)); // a proof ends with its quit
            Array.Sort(times);
            Console.WriteLine(FormattableString.Invariant(
                $"probe: fps={ran / wall:F1} p50={Pct(times, 0.5):F2} p95={Pct(times, 0.95):F2} p99={Pct(times, 0.99):F2} draws={(drawCalls is null ? -1 : draws / (double)Math.Max(1, ran)):F1} cores={cpu / wall:F2} bytes={(bytesFrames > 0 ? bytes / (double)bytesFrames : double.NaN):F1}"));
            return 0;
        }
        finally
        {
            runtime.Dispose();
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    private static string ScriptOf(Options o)
    {
        if (!o.Proof) return Script;
        string proof = Path.Combine(Path.GetDirectoryName(o.MainAssembly)!, "data", "replays", $"{o.Level ?? 0:00}.txt");
        return File.ReadAllText(proof);
    }

    private static double Pct(double[] sorted, double q) => sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];

    /// <summary>The game's settings with every argument at its default (no touch controls, and what later builds add) but the level file.</summary>
    private static object Defaults(Type type, string? levelFile)
    {
        var ctor = type.GetConstructors().OrderBy(c => c.GetParameters().Length).First();
        var parameters = ctor.GetParameters();
        if (levelFile is not null && !parameters.Any(p => p.Name == "LevelFile")) throw new ArgumentException("this build cannot ride a level file");
        var args = parameters.Select(p => p.Name == "LevelFile" ? levelFile : p.HasDefaultValue ? p.DefaultValue : p.ParameterType.IsValueType ? Activator.CreateInstance(p.ParameterType) : null).ToArray();
        return ctor.Invoke(args);
    }

    /// <summary>A new object of a settings type with the named properties set (init-only setters included).</summary>
    private static object Init(Type type, params (string name, object value)[] values)
    {
        object o = Activator.CreateInstance(type)!;
        foreach (var (name, value) in values) type.GetProperty(name)!.SetValue(o, value);
        return o;
    }

    public static int? OptionOrNull(string[] args, string name) => Array.IndexOf(args, name) >= 0 ? Option(args, name, 0) : null;

    public static int Option(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int v) ? v : fallback;
    }

    public static string? Text(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
