using System.Collections;

namespace Skyvault.Engine;

/// <summary>
/// A transform's children, read only. A foreach over it uses the list's own enumerator, a struct:
/// walking the hierarchy while riding (finding by tag, unmerging under a new body) allocates nothing,
/// where an interface's enumerator would be boxed on every walk.
/// </summary>
public readonly struct TransformChildren : IReadOnlyList<Transform>
{
    private readonly List<Transform> list;

    internal TransformChildren(List<Transform> list) => this.list = list;

    public int Count => list.Count;
    public Transform this[int index] => list[index];

    public List<Transform>.Enumerator GetEnumerator() => list.GetEnumerator();
    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => list.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => list.GetEnumerator();
}
