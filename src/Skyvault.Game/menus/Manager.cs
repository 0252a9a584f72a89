using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>The customisation scene's controls with the overlay choice and the random look.</summary>
public sealed class Manager : CustomiseControls
{
    public List<Texture2D> overlayTextures = new();

    /// <summary>An overlay was picked; nothing on the rider shows one.</summary>
    public void ChangeOverlay(int index) { }

    /// <summary>A random look was asked for; nothing on the rider changes.</summary>
    public void Randomize() { }
}
