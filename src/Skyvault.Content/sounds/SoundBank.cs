using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>The game's own sounds, made by <see cref="Synth"/> the first time a clip's samples are read (<see cref="Prepare"/> reads them all).</summary>
public static class SoundBank
{
    private static AudioClip? engine, click, crash, cheer, success, failure, ooh, crack, chime, go, wind;

    /// <summary>A seamless motor loop; raise the source's pitch with the revs.</summary>
    public static AudioClip Engine => engine ??= Synth.EngineLoop();
    public static AudioClip Click => click ??= Synth.Click();
    public static AudioClip Crash => crash ??= Synth.Crash();
    public static AudioClip Cheer => cheer ??= Synth.Cheer();
    public static AudioClip Success => success ??= Synth.SuccessJingle();
    public static AudioClip Failure => failure ??= Synth.FailureJingle();
    public static AudioClip Ooh => ooh ??= Synth.Ooh();
    public static AudioClip Crack => crack ??= Synth.Crack();
    public static AudioClip Chime => chime ??= Synth.Chime();
    public static AudioClip Go => go ??= Synth.Go();
    public static AudioClip Wind => wind ??= Synth.Wind();

    /// <summary>Makes every sound now (at start-up, when the game has sound), so none is made in the middle of play.</summary>
    public static void Prepare()
    {
        foreach (var clip in new[] { Engine, Click, Crash, Cheer, Success, Failure, Ooh, Crack, Chime, Go, Wind }) _ = clip.Samples;
    }
}
