using System.Numerics;

namespace Skyvault.Engine;

/// <summary>
/// The meshes one camera draws this frame, with their distance, to be sorted: opaque ones near to
/// far (hidden pixels are then skipped before they are shaded), see-through ones far to near.
/// Reused every frame; grows only when a frame holds more than ever before.
/// </summary>
internal sealed class DrawList
{
    internal struct Entry
    {
        public Mesh Mesh;
        public Material Material;
        public Matrix4x4 Model;
    }

    private Entry[] items = new Entry[128];
    private float[] keys = new float[128];

    public int Count { get; private set; }
    public ref readonly Entry this[int i] => ref items[i];

    public void Add(Mesh mesh, Material material, in Matrix4x4 model, float distanceSquared)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, Count * 2);
            Array.Resize(ref keys, Count * 2);
        }
        items[Count] = new Entry { Mesh = mesh, Material = material, Model = model };
        keys[Count++] = distanceSquared;
    }

    public void SortNearFirst() => Array.Sort(keys, items, 0, Count);

    public void SortFarFirst()
    {
        for (int i = 0; i < Count; i++) keys[i] = -keys[i];
        Array.Sort(keys, items, 0, Count);
    }

    /// <summary>Empties the list and lets go of what it pointed at.</summary>
    public void Clear()
    {
        Array.Clear(items, 0, Count);
        Count = 0;
    }
}
