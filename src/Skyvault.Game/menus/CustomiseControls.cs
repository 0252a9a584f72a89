using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The customisation scene's controls shared by its two control components: the background camera's sky, the light that
/// can ride with the camera, starting the scene over and quitting. The look handlers take their input without showing it.
/// </summary>
public abstract class CustomiseControls : Component
{
    public List<Slider> sliders = new();
    public Camera? mainCamera;
    public Camera? skyboxCamera;
    public Transform? directionalLight;

    public void SkyToggle()
    {
        var camera = Need(skyboxCamera, nameof(skyboxCamera));
        camera.Clear = camera.Clear == CameraClear.SolidColor ? CameraClear.Sky : CameraClear.SolidColor;
    }

    /// <summary>The light turns with the camera while it hangs from it; pressed again, it stays where it is.</summary>
    public void MatchLightRotationToggle()
    {
        var light = Need(directionalLight, nameof(directionalLight));
        if (light.parent is null)
        {
            light.SetParent(Need(mainCamera, nameof(mainCamera)).transform);
            light.Rotation = System.Numerics.Quaternion.Identity;
        }
        else light.SetParent(null);
    }

    public void ResetScene() => Runtime.Current.Scenes.LoadScene(Runtime.Current.Scenes.ActiveScene.buildIndex);

    public void Quit() => Runtime.Current.Quit();

    /// <summary>A colour swatch was picked; nothing on the rider takes a colour.</summary>
    public void ChangeColor(Image colorPicker) { }

    /// <summary>A slider moved; nothing on the rider follows one.</summary>
    public void ChangeSliderValues(Slider slider) { }

    protected T Need<T>(T? reference, string name) where T : class => MissingSceneReference.Need(reference, GetType().Name, name);
}
