using System.Collections;

namespace Engine;

/// <summary>An <see cref="OrderedSet{T}"/> as it is seen by those that may read it but not change it.</summary>
public sealed class ReadOnlyOrderedSet<T>(OrderedSet<T> set) : IReadOnlyList<T> where T : notnull
{
    private readonly OrderedSet<T> _set = set;

    public int Count => _set.Count;

    public T this[int index] => _set[index];

    public bool Contains(T item) => _set.Contains(item);

    public List<T>.Enumerator GetEnumerator() => _set.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
