using System.Collections;
using System.Globalization;
using Skyvault.Engine;

namespace Skyvault.Game;

public sealed partial class MainScene_Bike591
{
    /// <summary>Seconds of game time the loading bar takes to fill, however fast the level loads.</summary>
    public const float LoadingSeconds = 10f;

    /// <summary>
    /// Loads the level scene in the background behind the bar: one frame for the panel to show, then the bar fills at
    /// a tenth a second and the level takes over once the bar is full and the load waits for activation.
    /// </summary>
    public IEnumerator LoadScene()
    {
        yield return null;
        var load = Runtime.Current.Scenes.LoadSceneAsync(SceneIndices.LevelSceneName);
        if (load is null) yield break;
        load.AllowSceneActivation = false;
        Log.Info("Pro :" + load.Progress.ToString(CultureInfo.InvariantCulture));
        var slider = MissingSceneReference.Need(loadingSlider, nameof(MainScene_Bike591), nameof(loadingSlider));
        var label = MissingSceneReference.Need(loadingText, nameof(MainScene_Bike591), nameof(loadingText));
        while (!load.IsDone)
        {
            slider.Value += Time.deltaTime / LoadingSeconds;
            label.Text = LoadingLabel(slider.Value);
            if (load.Progress >= 0.9f && slider.Value == 1.0f) load.AllowSceneActivation = true;
            yield return null;
        }
    }

    /// <summary>The percentage label of a bar at <paramref name="value"/> (0 to 1).</summary>
    public static string LoadingLabel(float value) =>
        string.Format(CultureInfo.InvariantCulture, "<size=35>{0}%</size>", (value * 100f).ToString("F0", CultureInfo.InvariantCulture));
}
