using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>Until crashes are detected on the track, the C key throws the rider off (as the script's "crash" does).</summary>
public sealed class DebugCrashKey : Component
{
    public Key key = Key.C;

    protected override void OnFrame()
    {
        if (Input.GetKeyDown(key)) Motorcycle_Controller.crash = true;
    }
}
