using System.Numerics;
using R = Raylib_cs;

namespace Skyvault.Engine;

/// <summary>
/// Draws the 3D world for each camera: the sky (or a solid clear), opaque meshes, see-through meshes
/// from far to near, particles, then world texts projected over it all.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private readonly Gpu gpu;
    private readonly bool batching;
    private readonly FontSet fonts;
    private readonly LitShader[] lit;
    private readonly R.Shader text;
    /// <summary>Compiles the panorama sky's shader: no scene of the game has one, and each compiled program holds about 1 MB of the driver's memory.</summary>
    private readonly Func<R.Shader> loadSky;
    private bool skyLoaded;
    private readonly SkyDome dome;
    private readonly LitDraws draws;
    private R.Material skyMaterial;
    private readonly R.Texture2D particleTexture;
    private readonly DrawList opaque = new(), seeThrough = new();

    public SceneRenderer(Gpu gpu, FontSet fonts, LitShader[] lit, Func<R.Shader> loadSky, R.Shader vertexColours, R.Shader text, bool batching)
    {
        dome = new SkyDome(vertexColours);
        this.batching = batching;
        this.gpu = gpu;
        this.fonts = fonts;
        this.lit = lit;
        this.loadSky = loadSky;
        this.text = text;
        draws = new LitDraws(gpu, lit);
        skyMaterial = R.Raylib.LoadMaterialDefault();
        particleTexture = MakeParticleTexture();
    }

    /// <summary>A soft round dot: bright core, smooth falloff.</summary>
    private static R.Texture2D MakeParticleTexture()
    {
        const int n = 64;
        var img = R.Raylib.GenImageColor(n, n, new R.Color(255, 255, 255, 0));
        var px = (R.Color*)img.Data;
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float dx = (x + 0.5f) / n * 2f - 1f, dy = (y + 0.5f) / n * 2f - 1f;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float a = MathUtil.Clamp01(1f - d);
                px[y * n + x] = new R.Color((byte)255, (byte)255, (byte)255, (byte)(a * a * 255f));
            }
        var tex = R.Raylib.LoadTextureFromImage(img);
        R.Raylib.UnloadImage(img);
        R.Raylib.SetTextureFilter(tex, R.TextureFilter.Bilinear);
        return tex;
    }

    /// <summary>Draw calls of the last frame drawn.</summary>
    public int DrawCalls { get; private set; }

    public void Draw(RenderWorld world)
    {
        DrawCalls = 0;
        if (batching)
        {
            // Newly merged meshes go to the card at once, not when they first come into view during the ride.
            if (world.Statics.Refresh()) UploadAll(world.Statics);
            foreach (var mesh in world.Statics.Dropped) gpu.Release(mesh);
            world.Statics.Dropped.Clear();
        }
        var cams = world.Cameras;
        if (cams.Count == 0) { R.Raylib.ClearBackground(R.Color.Black); return; }
        for (int i = 0; i < cams.Count; i++) DrawCamera(world, cams[i], i == 0);
    }

    private void UploadAll(StaticBatches statics)
    {
        var batches = statics.All;
        for (int b = 0; b < batches.Count; b++)
        {
            var parts = batches[b].Parts;
            for (int p = 0; p < parts.Count; p++)
            {
                gpu.Mesh(parts[p].Mesh);
                if (parts[p].Mesh.Coarse is { } coarse) gpu.Mesh(coarse);
            }
        }
    }

    private void DrawCamera(RenderWorld world, Camera cam, bool first)
    {
        var settings = world.Settings;
        if (cam.Clear == CameraClear.SolidColor) R.Raylib.ClearBackground(Mirror.Color(cam.BackgroundColor));
        // The gradient dome leaves what lies below its lowest ring to the clear colour.
        else if (settings.Sky.Panorama is null) R.Raylib.ClearBackground(Mirror.Color(SkyDome.BelowColor(settings.Sky)));
        // The panorama, drawn after the world, fills every pixel the world leaves, so only depth needs clearing for it.
        else if (!GlDirect.ClearDepth())
        {
            if (first) R.Raylib.ClearBackground(Mirror.Color(settings.Sky.Horizon));
            else { R.Rlgl.DrawRenderBatchActive(); R.Rlgl.ClearScreenBuffers(); }
        }

        var t = cam.transform;
        var pos = t.Position;
        var rl = new R.Camera3D(Mirror.Point(pos), Mirror.Point(pos + t.Forward), Mirror.Point(t.Up), cam.FieldOfView, R.CameraProjection.Perspective);
        R.Rlgl.SetClipPlanes(cam.NearClip, cam.FarClip);
        R.Raylib.BeginMode3D(rl);
        var light = world.MainLight;
        // The sky and opaque surfaces cover what is behind them: blending them would only read pixels to throw them away.
        R.Rlgl.DrawRenderBatchActive();
        R.Rlgl.DisableColorBlend();
        SetFrameUniforms(settings, light, pos);
        var view = ViewVolume.Of(cam, new Vector2(R.Raylib.GetScreenWidth(), R.Raylib.GetScreenHeight()), settings);
        DrawOpaque(world, view, pos);
        if (cam.Clear == CameraClear.Sky) DrawSky(settings.Sky, light, pos, cam);
        R.Rlgl.EnableColorBlend();
        DrawSeeThrough();
        DrawParticles(world, rl);
        R.Raylib.EndMode3D();
        DrawWorldTexts(world, cam);
    }

    /// <summary>
    /// A dome around the eye whose corners the shader puts on the far plane: drawn after the opaque world,
    /// only the pixels nothing covers pass the depth test and are coloured.
    /// </summary>
    private void DrawSky(SkyMaterial s, Light? light, Vector3 camPos, Camera cam)
    {
        float size = MathF.Min(cam.FarClip * 0.5f, 50f);
        R.Rlgl.DisableBackfaceCulling();
        R.Rlgl.DisableDepthMask();
        if (s.Panorama is null) DrawCalls += dome.Draw(s, light is null ? null : -light.Direction, camPos, size);
        else DrawPanorama(s.Panorama, camPos, size);
        R.Rlgl.EnableDepthMask();
        R.Rlgl.EnableBackfaceCulling();
    }

    /// <summary>A picture wrapped around the eye needs its direction per pixel: the full shader on a box.</summary>
    private void DrawPanorama(Texture2D picture, Vector3 camPos, float size)
    {
        if (!skyLoaded) { skyMaterial.Shader = loadSky(); skyLoaded = true; }
        skyMaterial.Maps[0].Texture = gpu.Texture(picture);
        var model = Matrix4x4.Transpose(Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(Mirror.Point(camPos)));
        R.Raylib.DrawMesh(gpu.Mesh(Mesh.Primitive(PrimitiveType.Cube)), skyMaterial, model);
        DrawCalls++;
    }

    private void SetFrameUniforms(RenderSettings s, Light? light, Vector3 camPos)
    {
        var dir = light is null ? new Vector3(0, -1, 0) : Mirror.Point(light.Direction);
        var color = light is null ? Vector3.Zero : Mirror.Rgb(light.Color) * light.Intensity;
        var fog = s.Fog ? new Vector2(s.FogStart, s.FogEnd) : Vector2.Zero;
        foreach (var v in lit)
        {
            R.Raylib.SetShaderValue(v.Shader, v.LightDir, dir, R.ShaderUniformDataType.Vec3);
            R.Raylib.SetShaderValue(v.Shader, v.LightColor, color, R.ShaderUniformDataType.Vec3);
            R.Raylib.SetShaderValue(v.Shader, v.AmbientSky, Mirror.Rgb(s.AmbientSky), R.ShaderUniformDataType.Vec3);
            R.Raylib.SetShaderValue(v.Shader, v.AmbientGround, Mirror.Rgb(s.AmbientGround), R.ShaderUniformDataType.Vec3);
            R.Raylib.SetShaderValue(v.Shader, v.ViewPos, Mirror.Point(camPos), R.ShaderUniformDataType.Vec3);
            R.Raylib.SetShaderValue(v.Shader, v.FogColor, Mirror.Rgb(s.FogColor), R.ShaderUniformDataType.Vec3);
            R.Raylib.SetShaderValue(v.Shader, v.FogRange, fog, R.ShaderUniformDataType.Vec2);
        }
    }

    /// <summary>Sorts what the camera sees into the two lists and draws the opaque one, near to far.</summary>
    private void DrawOpaque(RenderWorld world, in ViewVolume view, Vector3 camPos)
    {
        if (batching)
        {
            var batches = world.Statics.All;
            for (int b = 0; b < batches.Count; b++)
            {
                var batch = batches[b];
                var model = batch.Anchor is { } anchor ? anchor.DrawnLocalToWorld : Matrix4x4.Identity;
                float scale = batch.Anchor is null ? 1f : LargestScale(model);
                var parts = batch.Parts;
                for (int p = 0; p < parts.Count; p++)
                {
                    var center = Vector3.Transform(parts[p].Center, model);
                    float radius = parts[p].Radius * scale;
                    if (view.Sees(center, radius)) opaque.Add(parts[p].Mesh.ForScreenRadius(view.ScreenRadius(center, radius)), batch.Material!, model, Vector3.DistanceSquared(center, camPos));
                }
            }
        }
        var list = world.Renderers;
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i];
            if (r.Mesh is null || r.Batch is not null) continue;
            var model = r.transform.DrawnLocalToWorld;
            float radius = r.Mesh.BoundsRadius * LargestScale(model);
            if (!view.Sees(model.Translation, radius)) continue;
            float distance = Vector3.DistanceSquared(model.Translation, camPos);
            var mesh = r.Mesh.ForScreenRadius(view.ScreenRadius(model.Translation, radius));
            (r.SharedMaterial.IsTransparent ? seeThrough : opaque).Add(mesh, r.SharedMaterial, model, distance);
        }
        opaque.SortNearFirst();
        DrawMeshes(opaque);
        opaque.Clear();
    }

    private void DrawSeeThrough()
    {
        if (seeThrough.Count == 0) return;
        // Far to near, so nearer see-through surfaces blend over farther ones.
        seeThrough.SortFarFirst();
        R.Rlgl.DisableDepthMask();
        DrawMeshes(seeThrough);
        R.Rlgl.EnableDepthMask();
        seeThrough.Clear();
    }

    /// <summary>The longest of a model matrix's axes: how much it enlarges a mesh's bounding sphere.</summary>
    private static float LargestScale(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13,
        MathF.Max(m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23, m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33)));

    /// <summary>
    /// Hand what is drawn to the rasteriser every <see cref="HandOverEvery"/> meshes, so its threads fill
    /// those pixels while the rest is still being sent. Worth it only while frames are short of time: each
    /// part wakes the threads once more (at the 60 fps cap, about 0.15 of a core).
    /// </summary>
    public bool HandOverInParts { get; set; }

    /// <summary>Draws a list's meshes in its order, as one run of state kept between them.</summary>
    private void DrawMeshes(DrawList list)
    {
        draws.Begin();
        for (int i = 0; i < list.Count; i++)
        {
            draws.Draw(list[i]);
            if (!HandOverInParts || (i + 1) % HandOverEvery != 0 || i + 1 == list.Count) continue;
            draws.End(); // the hand-over draws the library's own batch, with its own shader
            GlDirect.Flush();
            draws.Begin();
        }
        draws.End();
        DrawCalls += list.Count;
    }

    /// <summary>About a third of a ride's meshes: on the test track, handing over thirds gave about 9 % more frames.</summary>
    private const int HandOverEvery = 12;

    private void DrawParticles(RenderWorld world, R.Camera3D rl)
    {
        var systems = world.Particles;
        if (systems.Count == 0) return;
        R.Rlgl.DrawRenderBatchActive();
        R.Rlgl.DisableDepthMask();
        for (int s = 0; s < systems.Count; s++)
        {
            var ps = systems[s];
            if (ps.Count == 0) continue;
            R.Raylib.BeginBlendMode(ps.Additive ? R.BlendMode.Additive : R.BlendMode.Alpha);
            DrawCalls++;
            var picture = new R.Rectangle(0f, 0f, particleTexture.Width, particleTexture.Height);
            foreach (ref readonly var p in ps.Alive)
            {
                ps.Look(p, out var color, out float size);
                if (ps.Stretch == 1f) R.Raylib.DrawBillboard(rl, particleTexture, Mirror.Point(p.Position), size, Mirror.Color(color));
                else R.Raylib.DrawBillboardRec(rl, particleTexture, picture, Mirror.Point(p.Position), new Vector2(size, size * ps.Stretch), Mirror.Color(color));
            }
            R.Raylib.EndBlendMode();
        }
        R.Rlgl.DrawRenderBatchActive();
        R.Rlgl.EnableDepthMask();
    }

    private void DrawWorldTexts(RenderWorld world, Camera cam)
    {
        var texts = world.Texts;
        for (int i = 0; i < texts.Count; i++)
        {
            var wt = texts[i];
            if (wt.Text.Length == 0) continue;
            var screen = cam.WorldToScreenPoint(wt.transform.Position);
            if (screen.Z <= cam.NearClip) continue;
            float size = wt.CharacterSize / cam.UnitsPerPixel(screen.Z) / TextLayout.LineHeight;
            if (size < 2f) continue;
            var layout = wt.Layout;
            var face = wt.Bold ? fonts.Bold : fonts.Regular;
            layout.Build(wt.Text, true, size, 1f, 0f, 0f, false, TextAlign.TopLeft, 1f, face);
            var origin = new Vector2(screen.X, screen.Y) - layout.Size * 0.5f;
            if (wt.ShadowColor.a > 0f) DrawLayout(layout, face, origin + new Vector2(size * 0.05f, size * 0.07f), wt.ShadowColor);
            DrawLayout(layout, face, origin, wt.Color);
        }
        if (texts.Count > 0) R.Raylib.EndShaderMode();
    }

    private void DrawLayout(TextLayout layout, FontSet.Face face, Vector2 origin, Color color)
    {
        if (face.Sdf) R.Raylib.BeginShaderMode(text);
        var c = Mirror.Color(color);
        var glyphs = layout.Glyphs;
        for (int g = 0; g < glyphs.Count; g++)
            if (glyphs[g].Codepoint != ' ') fonts.Draw(face, glyphs[g].Codepoint, origin + glyphs[g].Position, glyphs[g].Size, c);
    }

    public void Dispose()
    {
        R.Raylib.UnloadTexture(particleTexture);
        dome.Dispose();
        // The material's textures belong to the card's copies: free only its map array, and the shader made here.
        if (skyLoaded) R.Raylib.UnloadShader(skyMaterial.Shader);
        R.Raylib.MemFree(skyMaterial.Maps);
    }
}
