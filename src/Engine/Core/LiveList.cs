namespace Engine;

/// <summary>An ordered list that may change while it is walked; what is added meanwhile is walked too.</summary>
internal sealed class LiveList<T> where T : class
{
    private readonly List<T?> _items = [];
    private bool _hasGaps;

    public void Add(T item) => _items.Add(item);

    public void Remove(T item)
    {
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
        for (int i = 0; i < _items.Count; i++)
        {
            if (_items[i] is { } item)
                Log.Guard(item, action);
        }

        if (_hasGaps)
            _items.RemoveAll(static item => item is null);
        _hasGaps = false;
    }
}
