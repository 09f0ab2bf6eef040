using System.Buffers;

namespace Pitmaw.Engine;

/// <summary>
/// A copy of a list taken before walking it, for lists the walk's callbacks may change (children switched on that
/// add children, components that remove themselves). The copy lives in an array borrowed from the shared pool and
/// given back on <see cref="Dispose"/>, so walks that run every frame allocate nothing.
/// </summary>
internal readonly ref struct ListSnapshot<T>
{
    private readonly T[] _items;

    public ListSnapshot(List<T> list)
    {
        Count = list.Count;
        _items = Count == 0 ? Array.Empty<T>() : ArrayPool<T>.Shared.Rent(Count);
        list.CopyTo(_items);
    }

    public int Count { get; }

    public T this[int index] => _items[index];

    /// <summary>Clears the copy (the pool must not keep objects alive) and gives the array back.</summary>
    public void Dispose()
    {
        if (Count == 0) return;
        Array.Clear(_items, 0, Count);
        ArrayPool<T>.Shared.Return(_items);
    }
}
