using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// A storm's lightning: every few seconds of game time a bolt strikes behind the track, ahead of the
/// view, and the world flashes (a brighter sun, ambient light and haze for a moment, twice). Only
/// looks change, never the ride; nothing is allocated while it runs.
/// </summary>
public sealed class Lightning : Component
{
    public Transform? view;
    public Transform? bolt;
    public Light? sun;
    /// <summary>Where a bolt strikes from the camera: ahead, across the plane.</summary>
    public Vector3 strikeOffset = new(45f, 0f, 110f);

    // The flash: on, off, on again, out; seconds from the strike.
    const float FirstEnd = 0.09f, SecondStart = 0.16f, SecondEnd = 0.3f;
    static readonly Vector3 Hidden = new(0f, -5000f, 0f);

    private Color ambientSky, ambientGround, fog;
    private float sunIntensity, nextStrike = 3f, struck = -1f;
    private int strikes;
    private bool lit;

    protected override void OnStart()
    {
        var s = RenderSettings.Current;
        (ambientSky, ambientGround, fog) = (s.AmbientSky, s.AmbientGround, s.FogColor);
        sunIntensity = sun?.Intensity ?? 1f;
        if (bolt is not null) bolt.Position = Hidden;
    }

    protected override void OnFrame()
    {
        float now = Time.time;
        if (now >= nextStrike)
        {
            struck = now;
            strikes++;
            // A fixed, uneven rhythm of 4 to 9 s between strikes.
            nextStrike = now + 4f + 5f * (strikes * 0.618034f % 1f);
            if (bolt is not null && view is not null)
                bolt.Position = new Vector3(view.Position.X + strikeOffset.X * (strikes % 2 == 0 ? 1f : 0.55f), 0f, strikeOffset.Z);
        }
        float since = now - struck;
        bool flash = struck >= 0f && (since < FirstEnd || (since >= SecondStart && since < SecondEnd));
        if (flash != lit) Show(flash);
        if (struck >= 0f && since >= SecondEnd && bolt is not null) bolt.Position = Hidden;
    }

    private void Show(bool flash)
    {
        lit = flash;
        var s = RenderSettings.Current;
        s.AmbientSky = flash ? Brighter(ambientSky, 2.2f) : ambientSky;
        s.AmbientGround = flash ? Brighter(ambientGround, 2.2f) : ambientGround;
        s.FogColor = flash ? Color.Lerp(fog, Color.White, 0.55f) : fog;
        if (sun is not null) sun.Intensity = flash ? sunIntensity * 1.8f : sunIntensity;
    }

    private static Color Brighter(Color c, float k) => new(MathF.Min(1f, c.r * k), MathF.Min(1f, c.g * k), MathF.Min(1f, c.b * k));
}
