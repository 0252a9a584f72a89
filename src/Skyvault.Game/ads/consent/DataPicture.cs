using System.Collections;
using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>Loads a picture of the data directory into a scene object's image widget.</summary>
public static class DataPicture
{
    public const float PixelsPerUnit = 128f;

    /// <summary>
    /// A routine: reads and decodes <paramref name="fileName"/> on a worker from the moment it is asked for and
    /// takes the picture the frame after (waiting for it then if need be), as a request would answer: the pictures
    /// of a scene decode side by side, and every run shows them at the same frame. The picture goes on the image of
    /// <paramref name="target"/>, enabling the widget. A file that is missing or is no picture logs "filenotfound"
    /// and the reason and leaves the widget as it was. <paramref name="done"/> then gets the picture, or null when
    /// there was none.
    /// </summary>
    public static IEnumerator Load(string fileName, GameObject? target, Action<Sprite?>? done = null)
    {
        string relative = DataFileLocation.Relative(fileName);
        var reading = Task.Run(() => Read(relative, fileName));
        yield return null;
        var (picture, error) = reading.GetAwaiter().GetResult();
        Sprite? sprite = null;
        if (picture is null) Log.Error("filenotfound " + error);
        else
        {
            sprite = Sprite.Create(picture, new RectF(0, 0, picture.Width, picture.Height), new Vector2(0.5f, 0.5f), PixelsPerUnit);
            if (target?.GetComponent<Image>() is { } image)
            {
                image.Enabled = true;
                image.Sprite = sprite;
            }
        }
        done?.Invoke(sprite);
    }

    private static (Texture2D? picture, string? error) Read(string relative, string fileName)
    {
        try { return (Texture2D.Decode(GameData.LoadBytes(relative), fileName, out string? error), error); }
        catch (IOException e) { return (null, e.Message); }
    }
}
