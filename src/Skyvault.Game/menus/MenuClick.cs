using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>The menus' click: the audio source on the "ButtonClickSound" object (silent while that source is disabled).</summary>
public static class MenuClick
{
    public static void Play()
    {
        var go = MissingSceneReference.Need(GameObject.Find(ObjectNames.ButtonClickSound), "menu click", ObjectNames.ButtonClickSound);
        go.GetComponent<AudioSource>()?.Play();
    }

    /// <summary>The click source's enabled switch (the menu's sound switch turns it).</summary>
    public static void SetEnabled(bool on)
    {
        var source = GameObject.Find(ObjectNames.ButtonClickSound)?.GetComponent<AudioSource>();
        if (source is not null) source.Enabled = on;
    }
}
