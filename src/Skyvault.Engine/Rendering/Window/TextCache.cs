using R = Raylib_cs;

namespace Skyvault.Engine;

/// <summary>
/// Texts kept as pictures (an advert card's lines, a label's laid-out letters): a text drawn the same
/// (words or layout, size, colour, sub-pixel offset) for a quarter of a second is drawn once into a
/// picture of its own, and from then on shown as a single quad. A text that changes more often (a running
/// clock) is never kept: making its pictures would cost more than drawing its letters, and each one
/// drawn stops the frame to switch where drawing goes. A picture not shown for a while is freed.
/// </summary>
internal sealed class TextCache : IDisposable
{
    /// <summary>Room around the letters for the parts of glyphs that reach past their advance.</summary>
    public const int Pad = 4;
    private const int KeepFrames = 120;
    /// <summary>Frames in a row a text must be drawn unchanged before it is kept.</summary>
    public const int SteadyFrames = 15;

    /// <summary>A text as drawn: its words (or its layout and that layout's version), size, colour and face, and where the letters start inside the picture.</summary>
    internal readonly record struct Key(object Source, int Version, float Size, Color Color, bool Bold, float X, float Y);

    internal sealed class Entry
    {
        public int Width, Height;
        /// <summary>The letters as a plain picture, once drawn.</summary>
        public R.Texture2D Picture;
        public bool Drawn;
        public int LastFrame;

        public void Free()
        {
            if (Drawn) R.Raylib.UnloadTexture(Picture);
        }
    }

    // Sized for more texts than a screen shows, so that none of them grows while the game runs.
    private const int Room = 128;
    private readonly Dictionary<Key, Entry> kept = new(Room);
    // When each text not kept yet was first and last drawn in its current unbroken run of frames.
    private readonly Dictionary<Key, (int first, int last)> seen = new(Room);
    private readonly List<Key> expired = new(Room);
    private int frame;

    public int Count => kept.Count;

    /// <summary>The picture for this text, or null while it is not worth keeping yet (not drawn unchanged for <see cref="SteadyFrames"/> frames).</summary>
    public Entry? Find(in Key key, int width, int height)
    {
        if (kept.TryGetValue(key, out var entry))
        {
            entry.LastFrame = frame;
            return entry;
        }
        if (!seen.TryGetValue(key, out var run) || run.last < frame - 1) run.first = frame;
        if (frame - run.first < SteadyFrames)
        {
            seen[key] = (run.first, frame);
            return null;
        }
        seen.Remove(key);
        entry = new Entry { Width = width, Height = height, LastFrame = frame };
        kept.Add(key, entry);
        return entry;
    }

    /// <summary>End of a frame: pictures and sightings not used for a while go.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 30 != 0) return;
        foreach (var (key, entry) in kept)
            if (entry.LastFrame < frame - KeepFrames) expired.Add(key);
        foreach (var key in expired)
        {
            kept[key].Free();
            kept.Remove(key);
        }
        expired.Clear();
        foreach (var (key, run) in seen)
            if (run.last < frame - 2) expired.Add(key);
        foreach (var key in expired) seen.Remove(key);
        expired.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in kept.Values) entry.Free();
        kept.Clear();
        seen.Clear();
    }
}
