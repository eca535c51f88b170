/*
 * Keeps every item twice, in a list for order and indexing and in a hash set for quick membership
 * tests, so each change must reach both.
 */
using System.Collections;

namespace Engine;

/// <summary>A set that is enumerated in the order its members were added.</summary>
public sealed class OrderedSet<T> : IReadOnlyList<T> where T : notnull
{
    private readonly List<T> _order = [];
    private readonly HashSet<T> _members = [];

    public OrderedSet()
    {
    }

    public OrderedSet(IEnumerable<T> items)
    {
        foreach (T item in items)
            Add(item);
    }

    public int Count => _order.Count;

    public T this[int index] => _order[index];

    public bool Contains(T item) => _members.Contains(item);

    public bool Add(T item)
    {
        if (!_members.Add(item))
            return false;

        _order.Add(item);
        return true;
    }

    /// <summary>
    /// An absent item stops at the hash lookup; a present one costs a linear search of the list,
    /// and the items after it move down one index.
    /// </summary>
    public bool Remove(T item) => _members.Remove(item) && _order.Remove(item);

    public void Clear()
    {
        _members.Clear();
        _order.Clear();
    }

    public List<T>.Enumerator GetEnumerator() => _order.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
