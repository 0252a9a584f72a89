using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// Dresses a rider figure in the stored skin (a body texture, a head texture and an eye colour from three parallel lists)
/// and steps through the skins. The handlers start from the stored index, so every figure follows the one shared choice.
/// </summary>
public sealed class TextureSelection : Component
{
    public RiderMesh? Mesh;
    public Material? SkinMat, HeadMat, EyesMat;
    public List<Texture2D> Skins = new();
    public List<Texture2D> Heads = new();
    public List<Color> Eyes = new();

    private int SkinCount => Skins.Count;

    protected override void OnCreate()
    {
        var mesh = MissingSceneReference.Need(Mesh, nameof(TextureSelection), nameof(Mesh));
        SkinMat = mesh.OwnCopy(RiderSlot.Body);
        HeadMat = mesh.OwnCopy(RiderSlot.Head);
        EyesMat = mesh.OwnCopy(RiderSlot.Eyes);
        int i = Prefs.GetInt(PrefKeys.SelectedTexture, 0);
        if (i < 0 || i >= SkinCount)
        {
            // A stored skin beyond the list (the list was shortened): wear the first one.
            Log.Warning($"\"{PrefKeys.SelectedTexture}\" holds {i}, outside the {SkinCount} skins: skin 0 is worn");
            i = 0;
        }
        Apply(i);
    }

    public void Next()
    {
        int i = Prefs.GetInt(PrefKeys.SelectedTexture, 0) + 1;
        if (i >= SkinCount || i < 0) i = 0;
        Prefs.SetInt(PrefKeys.SelectedTexture, i);
        Apply(i);
    }

    public void Prev()
    {
        int i = Prefs.GetInt(PrefKeys.SelectedTexture, 0) - 1;
        if (i < 0 || i >= SkinCount) i = SkinCount - 1;
        Prefs.SetInt(PrefKeys.SelectedTexture, i);
        Apply(i);
    }

    public void OnComplete() => Log.Info("col");

    /// <summary>The index of the skin the figure wears (for the garage's label).</summary>
    public int Current { get; private set; }

    private void Apply(int i)
    {
        Current = i;
        if (SkinMat is not null) SkinMat.MainTexture = Skins[i];
        if (HeadMat is not null) HeadMat.MainTexture = Heads[i];
        EyesMat?.SetColor(Material.ColorProperty, Eyes[i]);
    }
}
