using Skyvault.Engine;
using Skyvault.Game;

namespace Skyvault;

/// <summary>The window opens before the game's runtime: its settings are read from the store beforehand.</summary>
public static class StartupSettings
{
    public static WindowSettings Window(PrefsStore store, int? fpsCap, bool staticBatching, (int width, int height)? size = null)
    {
        bool console = Log.ToConsole;
        Log.ToConsole = false; // the runtime's own read of the settings says what is wrong with them
        try
        {
            var settings = GameSettings.Load(store);
            if (size is var (width, height)) (settings.WindowWidth, settings.WindowHeight) = (width, height);
            return settings.Window(fpsCap, staticBatching);
        }
        finally { Log.ToConsole = console; }
    }
}
