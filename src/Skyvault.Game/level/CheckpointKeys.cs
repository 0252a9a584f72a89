using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>The pair of keys that carries a checkpoint restart into the next load of the level scene.</summary>
public static class CheckpointKeys
{
    /// <summary>
    /// Drops the stored checkpoint. "CheckPoint" is cleared by storing the float 0: a string read of a
    /// key holding a float returns its default, so it reads back as "".
    /// </summary>
    public static void Clear()
    {
        Prefs.SetFloat(PrefKeys.CheckPoint, 0f);
        Prefs.SetInt(PrefKeys.VideoRestart, 0);
    }
}
