using System.Numerics;
using R = Raylib_cs;

namespace Skyvault.Engine;

/// <summary>
/// The game window: draws the 3D world, the canvases in sorting order and the overlays; reads the
/// devices; F11 toggles fullscreen and F12 saves a screenshot into the user's screenshot folder.
/// </summary>
internal sealed unsafe class RaylibDisplay : IDisplay
{
    private readonly UserDirs dirs;
    private readonly RaylibInput input = new();
    private readonly FramePacer pacer = new();
    private readonly Gpu gpu;
    private readonly FontSet fonts;
    private readonly LitShader[] lit = new LitShader[LitShader.Variants];
    private readonly R.Shader vertexColours, text;
    private readonly SceneRenderer scene;
    private readonly RaylibPainter painter;
    private Runtime? lastDrawn;
    private bool screenshotWanted;
    private int frameCap;
    private bool metricsGiven;

    public RaylibDisplay(WindowSettings settings, UserDirs dirs)
    {
        this.dirs = dirs;
        R.Raylib.SetTraceLogLevel(R.TraceLogLevel.Warning);
        var glyphs = FontSet.Begin(); // made meanwhile: the window and the graphics library take their time to open
        // The renderer is known only once a window is open: open without multisampling, and again with it
        // where it is wanted and the renderer is not a software rasteriser (where it halves the frame rate).
        OpenWindow(settings, false);
        Renderer = GlRenderer.Name();
        bool software = GlRenderer.IsSoftware(Renderer);
        Log.Info($"Renderer: '{LogText.Show(Renderer)}'{(software ? " (a software rasteriser)" : "")}");
        if (settings.Antialias && (!software || settings.AntialiasOnSoftware))
        {
            using var held = DisplayCheck.Hold(); // the window is the screen's only client while it reopens
            R.Raylib.CloseWindow();
            OpenWindow(settings, true);
            Antialiased = true;
        }
        else if (settings.Antialias) Log.Info("Anti-aliasing is off on a software rasteriser (the setting 'On' keeps it there)");
        R.Raylib.SetWindowMinSize(320, 180);
        FitToMonitor(settings.Width, settings.Height);
        R.Raylib.SetExitKey(R.KeyboardKey.Null); // Escape is the game's back key
        input.Server = X11Clicks.TryOpen();
        SetFrameCap(settings.FrameCap);
        if (settings.Fullscreen) SetFullscreen(true);
        // Past opening the window only real errors are worth the library's voice (the font loader warns about every tall glyph).
        R.Raylib.SetTraceLogLevel(R.TraceLogLevel.Error);
        gpu = new Gpu();
        fonts = new FontSet(glyphs);
        for (int i = 0; i < lit.Length; i++)
        {
            var (vertex, fragment) = Shaders.Lit(LitShader.IsGlossy(i), LitShader.IsTextured(i));
            lit[i] = new LitShader(LoadShader("lighting", vertex, fragment));
        }
        vertexColours = LoadShader("vertex colour", Shaders.VertexColourVertex, Shaders.VertexColourFragment);
        text = LoadShader("text", null, Shaders.TextFragment);
        scene = new SceneRenderer(gpu, fonts, lit, () => LoadShader("sky", Shaders.SkyVertex, Shaders.SkyFragment), vertexColours, text, settings.StaticBatching);
        painter = new RaylibPainter(fonts, gpu, text);
        DrawOpeningFrame(settings.Title);
        Log.Info($"Window open: {R.Raylib.GetScreenWidth()}x{R.Raylib.GetScreenHeight()}, frame cap {(settings.FrameCap > 0 ? settings.FrameCap.ToString(System.Globalization.CultureInfo.InvariantCulture) : "off")}");
    }

    /// <summary>
    /// The window shows the game's name the moment it is open, rather than nothing while the rest of the start
    /// (the sounds, the first scene and the graphics library's first compiling of what it draws) is made.
    /// </summary>
    private void DrawOpeningFrame(string title)
    {
        R.Raylib.BeginDrawing();
        R.Raylib.ClearBackground(new R.Color(12, 16, 28, 255));
        var face = fonts.Bold;
        float size = MathF.Max(24f, R.Raylib.GetScreenHeight() / 12f);
        var extent = R.Raylib.MeasureTextEx(face.Font, title, size, 0f);
        var at = (new Vector2(R.Raylib.GetScreenWidth(), R.Raylib.GetScreenHeight()) - extent) * 0.5f;
        if (face.Sdf) R.Raylib.BeginShaderMode(text);
        R.Raylib.DrawTextEx(face.Font, title, at, size, 0f, new R.Color(235, 240, 250, 255));
        if (face.Sdf) R.Raylib.EndShaderMode();
        R.Raylib.EndDrawing();
    }

    /// <summary>
    /// The library saves its own F12 capture into the working directory it started in. Opening the
    /// window from a scratch directory that is removed at once leaves that capture nowhere to go, so
    /// only ours (named, in the screenshot folder) is kept.
    /// </summary>
    private static void OpenWindow(WindowSettings settings, bool antialias)
    {
        // Held across the check and the opening: a virtual screen resets when its last client leaves, and
        // the window library then finds no display for a moment.
        using var held = DisplayCheck.Hold();
        if (DisplayCheck.WhyNot() is { } why) throw new WindowUnavailableException($"The game window could not be opened: {why}");
        var flags = R.ConfigFlags.ResizableWindow;
        if (antialias) flags |= R.ConfigFlags.Msaa4xHint;
        if (settings.Vsync) flags |= R.ConfigFlags.VSyncHint;
        R.Raylib.SetConfigFlags(flags);
        string cwd = Directory.GetCurrentDirectory();
        string scratch = Path.Combine(Path.GetTempPath(), $"skyvault-window-{Environment.ProcessId}");
        Directory.CreateDirectory(scratch);
        try
        {
            Directory.SetCurrentDirectory(scratch);
            R.Raylib.InitWindow(settings.Width, settings.Height, settings.Title);
            // Drawing into a window that never opened crashes the process later, far from the cause.
            if (!R.Raylib.IsWindowReady()) throw new WindowUnavailableException("The game window could not be opened (no usable display or graphics driver)");
        }
        finally
        {
            Directory.SetCurrentDirectory(cwd);
            try { Directory.Delete(scratch, true); } catch (IOException) { }
        }
    }

    private static R.Shader LoadShader(string name, string? vertex, string fragment)
    {
        var shader = R.Raylib.LoadShaderFromMemory(vertex!, fragment);
        if (shader.Id == R.Rlgl.GetShaderIdDefault() || shader.Id == 0) Log.Error($"The {name} shader did not compile; drawing falls back to flat colours");
        return shader;
    }

    public bool Windowed => true;
    public string Renderer { get; }
    public bool Antialiased { get; }
    public bool Fullscreen => R.Raylib.IsWindowState(R.ConfigFlags.BorderlessWindowMode);

    public void SetFullscreen(bool on)
    {
        if (on != Fullscreen) R.Raylib.ToggleBorderlessWindowed();
    }

    public void SetWindowSize(int width, int height)
    {
        if (!Fullscreen) FitToMonitor(Math.Max(320, width), Math.Max(180, height));
    }

    /// <summary>
    /// Sizes the window to <paramref name="width"/> x <paramref name="height"/>, shrunk to the screen with its
    /// shape kept where it is larger: a 1280x720 window on a 1024x768 screen would put the pause button and the
    /// throttle off its edge.
    /// </summary>
    private static void FitToMonitor(int width, int height)
    {
        int monitor = R.Raylib.GetCurrentMonitor();
        int screenWidth = R.Raylib.GetMonitorWidth(monitor), screenHeight = R.Raylib.GetMonitorHeight(monitor);
        if (screenWidth > 0 && screenHeight > 0 && (width > screenWidth || height > screenHeight))
        {
            float scale = MathF.Min((float)screenWidth / width, (float)screenHeight / height);
            Log.Info($"A {width}x{height} window does not fit the {screenWidth}x{screenHeight} screen; it opens at {(int)(width * scale)}x{(int)(height * scale)}");
            (width, height) = ((int)(width * scale), (int)(height * scale));
        }
        if (R.Raylib.GetScreenWidth() == width && R.Raylib.GetScreenHeight() == height) return;
        R.Raylib.SetWindowSize(width, height);
        if (screenWidth > 0 && screenHeight > 0) R.Raylib.SetWindowPosition((screenWidth - width) / 2, (screenHeight - height) / 2);
    }

    /// <summary>The pacer keeps the cap; the library's own would sleep without reading the devices.</summary>
    public void SetFrameCap(int fps)
    {
        frameCap = pacer.Cap = Math.Max(0, fps);
        R.Raylib.SetTargetFPS(0);
    }

    /// <summary>No cap, or the last frame overran the cap's time: the frame is short of time.</summary>
    private bool FramesLate => frameCap == 0 || pacer.LastFrameSeconds > 1.05f / frameCap;

    public void SetVsync(bool on)
    {
        if (on) R.Raylib.SetWindowState(R.ConfigFlags.VSyncHint);
        else R.Raylib.ClearWindowState(R.ConfigFlags.VSyncHint);
    }
    public int DrawCalls => scene.DrawCalls;
    public Vector2 Size => new(R.Raylib.GetScreenWidth(), R.Raylib.GetScreenHeight());
    public bool CloseRequested => input.CloseRequested;

    /// <summary>The last frame's length, at most a quarter second (the first frame counts as a 60th).</summary>
    public float NextFrameSeconds() => MathF.Min(pacer.LastFrameSeconds, 0.25f);

    public void PollInput(InputState state) => input.Poll(state);

    public void Render(Runtime runtime)
    {
        if (!metricsGiven) { runtime.UI.UseMetrics(fonts.Regular, fonts.Bold); metricsGiven = true; }
        // Read from the frame's input, so an input script presses them too.
        var keys = runtime.Playback?.Device ?? runtime.Input; // while a replay plays, the player's own keys
        if (keys.GetKeyDown(Key.F11)) R.Raylib.ToggleBorderlessWindowed();
        if (keys.GetKeyDown(Key.F12)) screenshotWanted = true;
        lastDrawn = runtime;
        R.Raylib.BeginDrawing();
        DrawFrame(runtime);
        if (screenshotWanted)
        {
            screenshotWanted = false;
            SaveUserScreenshot();
        }
        R.Raylib.EndDrawing();
        painter.Texts.EndFrame();
        pacer.EndFrame(input);
    }

    private void DrawFrame(Runtime runtime)
    {
        // Short of time, the world goes to the rasteriser in parts, the last before the canvases are laid
        // out, so its pixels are filled meanwhile; with time to spare each part only wakes its threads again.
        bool late = FramesLate;
        scene.HandOverInParts = late;
        scene.Draw(runtime.Render);
        if (late) GlDirect.Flush();
        CanvasPainter.DrawAll(runtime.UI, painter);
        painter.Finish();
        runtime.Overlays.DrawAll(painter);
        painter.Finish();
    }

    private void SaveUserScreenshot()
    {
        try
        {
            Directory.CreateDirectory(dirs.ScreenshotDir);
            string path = Path.Combine(dirs.ScreenshotDir, $"skyvault-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
            if (Capture(path)) Log.Info($"Screenshot saved to '{path}'");
            else Log.Error($"Screenshot could not be written to '{path}'");
        }
        catch (IOException ex) { Log.Error($"Screenshot folder '{dirs.ScreenshotDir}' is not writable: {ex.Message}"); }
        catch (UnauthorizedAccessException ex) { Log.Error($"Screenshot folder '{dirs.ScreenshotDir}' is not writable: {ex.Message}"); }
    }

    /// <summary>Reads the frame being drawn back from the screen into a PNG file.</summary>
    private static bool Capture(string path)
    {
        R.Rlgl.DrawRenderBatchActive();
        var image = R.Raylib.LoadImageFromScreen();
        try { return R.Raylib.ExportImage(image, path); }
        finally { R.Raylib.UnloadImage(image); }
    }

    /// <summary>Draws the last frame's world once more (nothing has moved since) and saves it.</summary>
    public bool SaveScreenshot(string path)
    {
        if (lastDrawn is null) return false;
        R.Raylib.BeginDrawing();
        DrawFrame(lastDrawn);
        bool ok = Capture(Path.GetFullPath(path));
        R.Raylib.EndDrawing();
        return ok;
    }

    public void ReleaseSceneResources()
    {
        var (meshes, textures) = gpu.ReleaseSceneCopies();
        Log.Info($"Scene resources freed: {meshes} meshes and {textures} pictures; {gpu.MeshCount} shared meshes stay on the graphics card");
    }

    public void Dispose()
    {
        input.Server?.Dispose();
        painter.Texts.Dispose();
        scene.Dispose();
        fonts.Dispose();
        gpu.Dispose();
        foreach (var v in lit) R.Raylib.UnloadShader(v.Shader);
        R.Raylib.UnloadShader(vertexColours);
        R.Raylib.UnloadShader(text);
        R.Raylib.CloseWindow();
    }
}
