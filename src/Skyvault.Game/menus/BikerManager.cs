using System.Globalization;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>The customisation scene's controls with the cloth choice.</summary>
public sealed class BikerManager : CustomiseControls
{
    public List<Texture2D> clothTextures = new();

    /// <summary>Takes "part,index"; the index is read and kept nowhere, and a malformed one is said in the log.</summary>
    public void ChangeCloth(string clothInfo)
    {
        var parts = clothInfo.Split(',');
        if (parts.Length < 2 || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
            Log.Warning($"BikerManager: the cloth choice '{clothInfo}' is not 'part,index'; it is ignored");
    }
}
