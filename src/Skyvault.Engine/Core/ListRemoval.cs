namespace Skyvault.Engine;

/// <summary>
/// Taking an item out of a registration list (children, roots, renderers, colliders, ...). The
/// search runs from the end and compares references: a scene unloads its newest objects first, so
/// each removal finds its item at the end and shifts nothing, and unloading stays linear in the
/// scene's size.
/// </summary>
internal static class ListRemoval
{
    public static void RemoveByReference<T>(this List<T> list, T item) where T : class
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(list[i], item)) continue;
            list.RemoveAt(i);
            return;
        }
    }
}
