using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// Keys of the provisional level scene, until the track detects crashes and the dialogs arrive:
/// C throws the rider off (as the script's "crash" does), R rides again from the start, Escape leaves for the first screen.
/// </summary>
public sealed class RideKeys : Component
{
    public Key crashKey = Key.C;
    public Key restartKey = Key.R;
    public Key leaveKey = Key.Escape;

    protected override void OnFrame()
    {
        if (Input.GetKeyDown(crashKey)) Motorcycle_Controller.crash = true;
        if (Input.GetKeyDown(restartKey)) Runtime.Current.Scenes.ReloadActiveScene();
        if (Input.GetKeyDown(leaveKey)) Runtime.Current.Scenes.LoadScene(SceneIndices.Splash);
    }
}
