namespace Pitmaw.Engine;

/// <summary>A member of a <see cref="SlotList{T}"/>: remembers where it sits (−1 = not in the list).</summary>
internal interface ISlotted
{
    int Slot { get; set; }
}

/// <summary>
/// Unordered list with constant-time removal. Renderers come and go by the thousand as objects are swallowed,
/// so a plain list's search on removal would cost too much.
/// </summary>
internal sealed class SlotList<T> where T : class, ISlotted
{
    public List<T> Items { get; } = new();

    public void Add(T item)
    {
        if (item.Slot >= 0) return;
        item.Slot = Items.Count;
        Items.Add(item);
    }

    public void Remove(T item)
    {
        var slot = item.Slot;
        if (slot < 0 || slot >= Items.Count || Items[slot] != item) return;
        var last = Items[^1];
        Items[slot] = last;
        last.Slot = slot;
        Items.RemoveAt(Items.Count - 1);
        item.Slot = -1;
    }
}
