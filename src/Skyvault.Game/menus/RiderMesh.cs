using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>The rider figure's renderers by material slot: 0 body, 1 head, 2 eyes (a figure made of many pieces).</summary>
public sealed class RiderMesh
{
    private readonly List<MeshRenderer>[] slots = { new(), new(), new() };

    public List<MeshRenderer> Slot(RiderSlot slot) => slots[(int)slot - 1];

    /// <summary>Gives every renderer of a slot one fresh copy of the slot's material and returns that copy.</summary>
    public Material OwnCopy(RiderSlot slot)
    {
        var renderers = Slot(slot);
        var copy = renderers.Count > 0 ? new Material(renderers[0].SharedMaterial) : new Material(slot.ToString());
        foreach (var r in renderers) r.SharedMaterial = copy;
        return copy;
    }
}
