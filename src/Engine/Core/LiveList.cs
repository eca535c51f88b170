namespace Engine;

/// <summary>An ordered list that may change while it is walked; what is added meanwhile is walked too.</summary>
internal sealed class LiveList<T> where T : class
{
    private readonly List<T?> _items = [];
    private bool _hasGaps;
    private int _walked = -1;

    public void Add(T item) => _items.Add(item);

    /// <summary>Takes out the item, which the list holds at most once.</summary>
    public void Remove(T item)
    {
        // What takes itself out is most often the item being walked, as a component does once it has started; a
        // scene's thousands of new components would otherwise each search the list.
        if (_walked >= 0 && _walked < _items.Count && ReferenceEquals(_items[_walked], item))
        {
            _items[_walked] = null;
            _hasGaps = true;
            return;
        }

        for (int i = _items.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(_items[i], item))
            {
                _items[i] = null;
                _hasGaps = true;
                return;
            }
        }
    }

    public void Clear() => _items.Clear();

    public void ForEach(Action<T> action)
    {
        int outer = _walked;
        for (int i = 0; i < _items.Count; i++)
        {
            if (_items[i] is not { } item)
                continue;

            _walked = i;
            Log.Guard(item, action);
        }

        _walked = outer;
        if (_hasGaps)
            _items.RemoveAll(static item => item is null);
        _hasGaps = false;
    }
}
