namespace Pitmaw.Engine;

/// <summary>
/// The 32 named physics layers of a runtime and which pairs of them collide (all pairs, at first). Layer 0 is
/// "Default". Masks are int bit sets, bit n standing for layer n. Trigger volumes obey the same matrix.
/// </summary>
public sealed class PhysicsLayerTable
{
    public const int COUNT = 32;
    public const string DEFAULT_NAME = "Default";

    private readonly string[] _names = new string[COUNT];
    private readonly uint[] _collides = new uint[COUNT];

    internal PhysicsLayerTable()
    {
        Array.Fill(_names, "");
        Array.Fill(_collides, uint.MaxValue);
        _names[0] = DEFAULT_NAME;
    }

    /// <summary>Raised when the collision matrix changes (the world re-filters every pair).</summary>
    internal event Action? MatrixChanged;

    public void Define(int index, string name)
    {
        if (!IsValid(index))
        {
            Log.Error($"Physics layer index {index} is outside 0..{COUNT - 1}.");
            return;
        }
        _names[index] = name ?? "";
    }

    /// <summary>Index of the named layer, or -1 when no layer has that name.</summary>
    public int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        for (var i = 0; i < COUNT; i++)
            if (_names[i] == name) return i;
        return -1;
    }

    /// <summary>Name of the layer, or "" when unnamed or out of range.</summary>
    public string LayerToName(int index) => IsValid(index) ? _names[index] : "";

    public void SetCollision(int a, int b, bool collide)
    {
        if (!IsValid(a) || !IsValid(b))
        {
            Log.Error($"Physics layer pair ({a}, {b}) is outside 0..{COUNT - 1}.");
            return;
        }
        var before = (_collides[a], _collides[b]);
        if (collide)
        {
            _collides[a] |= 1u << b;
            _collides[b] |= 1u << a;
        }
        else
        {
            _collides[a] &= ~(1u << b);
            _collides[b] &= ~(1u << a);
        }
        if (before != (_collides[a], _collides[b])) MatrixChanged?.Invoke();
    }

    public bool Collides(int a, int b) => IsValid(a) && IsValid(b) && (_collides[a] & (1u << b)) != 0;

    /// <summary>Bit set of the layers that <paramref name="layer"/> collides with.</summary>
    public int CollisionMask(int layer) => IsValid(layer) ? (int)_collides[layer] : 0;

    /// <summary>Mask of the named layers; unknown names are logged and left out.</summary>
    public int Mask(params string[] names)
    {
        var mask = 0;
        foreach (var n in names)
        {
            var i = NameToLayer(n);
            if (i < 0) Log.Warning($"Unknown physics layer \"{n}\" left out of a mask.");
            else mask |= 1 << i;
        }
        return mask;
    }

    private static bool IsValid(int index) => index is >= 0 and < COUNT;
}
