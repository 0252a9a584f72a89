using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>Names the rider skin that is worn, whenever the garage shows and after every change.</summary>
public sealed class SkinNameLabel : Component
{
    public Label? label;
    public TextureSelection? skins;

    protected override void OnEnabled() => Refresh();

    public void Refresh()
    {
        if (label is null || skins is null) return;
        label.Text = "Rider: " + RiderSkins.All[Math.Clamp(skins.Current, 0, RiderSkins.All.Length - 1)].Name;
    }
}
