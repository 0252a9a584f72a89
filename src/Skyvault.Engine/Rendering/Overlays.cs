/*
 * Keeps the overlays sorted by ascending Order, so that DrawAll paints the highest last, on top of
 * the rest, and answers input questions by asking them in turn until one says yes.
 */
using System.Numerics;

namespace Skyvault.Engine;

/// <summary>The overlays currently drawn above the game.</summary>
public sealed class Overlays
{
    private readonly List<IOverlay> items = new();
    private static readonly Comparison<IOverlay> ByOrder = (a, b) => a.Order.CompareTo(b.Order);

    public IReadOnlyList<IOverlay> Items => items;

    public void Add(IOverlay overlay)
    {
        if (items.Contains(overlay)) return;
        items.Add(overlay);
        // List.Sort is not stable, so overlays of equal Order may land either way round. Order is
        // compared only here: changing it later has no effect until another overlay is added.
        items.Sort(ByOrder);
    }

    public void Remove(IOverlay overlay) => items.Remove(overlay);

    public bool CapturesPointer(Vector2 screenPoint)
    {
        for (int i = 0; i < items.Count; i++)
            if (items[i].CapturesPointer(screenPoint)) return true;
        return false;
    }

    /// <summary>True while an overlay keeps the UI's keys from the widgets beneath it.</summary>
    public bool BlocksKeys
    {
        get
        {
            for (int i = 0; i < items.Count; i++)
                if (items[i].BlocksKeys) return true;
            return false;
        }
    }

    public void DrawAll(IDraw2D draw)
    {
        for (int i = 0; i < items.Count; i++) items[i].Draw(draw);
    }
}
