using Skyvault.Engine;
using Skyvault.Game;

namespace Skyvault;

/// <summary>The window opens before the game's runtime: its settings are read from the store beforehand (and the store closed again).</summary>
public static class StartupSettings
{
    public static WindowSettings Window(UserDirs dirs, int? fpsCap, bool staticBatching)
    {
        bool console = Log.ToConsole;
        Log.ToConsole = false; // the runtime's own read of the settings says what is wrong with them
        try
        {
            using var store = new PrefsStore(dirs.StorePath);
            return GameSettings.Load(store).Window(fpsCap, staticBatching);
        }
        finally { Log.ToConsole = console; }
    }
}
