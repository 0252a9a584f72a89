using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>Sources switched on and off by the ride's steps: switched on, a source that plays on its own start plays again.</summary>
public static class SoundSwitch
{
    public static void On(AudioSource source)
    {
        source.Enabled = true;
        if (source.PlayOnStart && !source.IsPlaying) source.Play();
    }
}
