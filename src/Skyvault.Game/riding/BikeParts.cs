using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>The parts of a built bike and rider, found by the names the bike design gives them.</summary>
public static class BikeParts
{
    /// <summary>The part named <paramref name="name"/> at or below <paramref name="t"/> (depth first).</summary>
    public static Transform? Find(Transform t, string name)
    {
        if (t.name == name) return t;
        foreach (var child in t.Children)
            if (Find(child, name) is { } found) return found;
        return null;
    }
}
