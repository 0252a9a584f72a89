using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// Records which folder of the read-only data directory holds this game's data files ("GameId"). It sits first
/// in the scenes that read those files, so the key is there before any reader of a scene looks at it.
/// </summary>
public sealed class GameId : Component
{
    public string gameid = "";

    protected override void OnCreate()
    {
        Log.Info($"GameId \"{LogText.Show(gameid)}\"");
        Prefs.SetString(PrefKeys.GameId, gameid);
    }
}
