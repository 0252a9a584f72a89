using System.Collections;
using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>Loads a picture of the data directory into a scene object's image widget.</summary>
public static class DataPicture
{
    public const float PixelsPerUnit = 128f;

    /// <summary>
    /// A routine: reads <paramref name="fileName"/> the frame after it is asked for (as a request would answer; a
    /// read on another thread would finish at a frame that differs between runs), then shows it on the image of
    /// <paramref name="target"/>, enabling the widget. A file that is missing or is no picture logs "filenotfound"
    /// and the reason and leaves the widget as it was. <paramref name="done"/> then gets the picture, or null when
    /// there was none.
    /// </summary>
    public static IEnumerator Load(string fileName, GameObject? target, Action<Sprite?>? done = null)
    {
        yield return null;
        var sprite = Read(fileName);
        if (sprite is not null && target?.GetComponent<Image>() is { } image)
        {
            image.Enabled = true;
            image.Sprite = sprite;
        }
        done?.Invoke(sprite);
    }

    private static Sprite? Read(string fileName)
    {
        Texture2D? picture;
        string? error;
        try { picture = Texture2D.Decode(GameData.LoadBytes(DataFileLocation.Relative(fileName)), fileName, out error); }
        catch (IOException e) { picture = null; error = e.Message; }
        if (picture is null)
        {
            Log.Error("filenotfound " + error);
            return null;
        }
        return Sprite.Create(picture, new RectF(0, 0, picture.Width, picture.Height), new Vector2(0.5f, 0.5f), PixelsPerUnit);
    }
}
