using System.Collections;

namespace Vorna.Engine.Objects;

/// <summary>
/// A read-only view of a list that <c>foreach</c> walks without allocating (its enumerator is the list's
/// own struct enumerator), so the per-frame walks over children and behaviours produce no garbage.
/// Used as an <see cref="IReadOnlyList{T}"/> (LINQ, interfaces) it behaves as the list itself.
/// </summary>
public readonly struct ListView<T> : IReadOnlyList<T>
{
    readonly List<T> _list;

    internal ListView(List<T> list) => _list = list;

    public int Count => _list.Count;
    public T this[int index] => _list[index];
    public List<T>.Enumerator GetEnumerator() => _list.GetEnumerator();
    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _list.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => _list.GetEnumerator();
}
