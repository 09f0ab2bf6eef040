using System.Runtime.CompilerServices;

namespace Pitmaw.Engine;

/// <summary>The run's lists a component can sit in; each keeps the component's place in its own slot.</summary>
internal enum ComponentList { All, Frame, LateFrame, PhysicsStep, OfType }

/// <summary>Where a component sits in each of the run's lists.</summary>
[InlineArray(5)]
internal struct ComponentSlots
{
    private int _first;
}

/// <summary>
/// Components in the order they came, leaving in constant time: a removed component's slot is emptied (walks skip
/// the empty slot) and the list is closed up once the empty slots outnumber the rest. A plain list would search
/// thousands of components on every removal, and the order must stay: it is the order of every callback.
/// </summary>
internal sealed class ComponentSlotList(ComponentList which)
{
    /// <summary>Empty slots held before closing up, whatever their share.</summary>
    private const int CLOSE_UP_AFTER = 64;

    private readonly List<Component?> _items = new();
    private int _empty;

    /// <summary>Slots, the empty ones included.</summary>
    public int Count => _items.Count;

    /// <summary>The component in a slot, or null for an emptied one.</summary>
    public Component? this[int slot] => _items[slot];

    public void Add(Component c)
    {
        c.Slots[(int)which] = _items.Count;
        _items.Add(c);
    }

    public void Remove(Component c)
    {
        var slot = c.Slots[(int)which];
        if (slot < 0 || slot >= _items.Count || _items[slot] != c) return;
        _items[slot] = null;
        c.Slots[(int)which] = -1;
        if (++_empty > CLOSE_UP_AFTER && _empty > _items.Count / 2) CloseUp();
    }

    /// <summary>Copies every slot, empty ones as null, into <paramref name="into"/> from its start.</summary>
    public void CopyTo(Component?[] into) => _items.CopyTo(into);

    public Component?[] ToArray() => _items.ToArray();

    private void CloseUp()
    {
        var kept = 0;
        for (var i = 0; i < _items.Count; i++)
        {
            if (_items[i] is not { } c) continue;
            c.Slots[(int)which] = kept;
            _items[kept++] = c;
        }
        _items.RemoveRange(kept, _items.Count - kept);
        _empty = 0;
    }
}
