namespace Engine.Scenes;

/// <summary>
/// An ordered list that tolerates adds and removes while it is being walked: removed slots are cleared and
/// compacted after the walk, added entries wait for the next walk. Walking allocates nothing.
/// </summary>
internal sealed class CallbackList<T> where T : class
{
    private T?[] _items = new T?[16];
    private int _count;
    private int _walkers;
    private bool _hasHoles;

    public int Count => _count;

    public void Add(T item)
    {
        if (_count == _items.Length)
            Array.Resize(ref _items, _items.Length * 2);
        _items[_count++] = item;
    }

    public void Remove(T item)
    {
        var index = Array.IndexOf(_items, item, 0, _count);
        if (index < 0)
            return;
        if (_walkers > 0)
        {
            _items[index] = null;
            _hasHoles = true;
            return;
        }
        Array.Copy(_items, index + 1, _items, index, _count - index - 1);
        _items[--_count] = null;
    }

    /// <summary>Walks the entries present when the walk began; call <see cref="EndWalk"/> after.</summary>
    public int BeginWalk()
    {
        _walkers++;
        return _count;
    }

    public T? this[int index] => _items[index];

    public void EndWalk()
    {
        if (--_walkers > 0 || !_hasHoles)
            return;
        var write = 0;
        for (var read = 0; read < _count; read++)
        {
            if (_items[read] is { } item)
                _items[write++] = item;
        }
        Array.Clear(_items, write, _count - write);
        _count = write;
        _hasHoles = false;
    }
}
