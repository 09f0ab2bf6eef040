namespace Pitmaw.Engine;

// Components filed by their exact type, so a look-up by type walks only the components that can match instead of
// every component of the run (tens of thousands in a town).
public sealed partial class Runtime
{
    /// <summary>The components of one exact type in registration order; removed ones go in the next compaction.</summary>
    private sealed class TypeBucket
    {
        public readonly List<Component> Items = new();
        public int Removed;
    }

    private readonly Dictionary<Type, TypeBucket> _byType = new();
    // For each type asked for, the buckets of the types that are one; made again once a new type is filed.
    private readonly Dictionary<Type, TypeBucket[]> _bucketsFor = new();
    private long _registrations;

    private void IndexByType(Component c)
    {
        c.RegistrationOrder = _registrations++;
        var type = c.GetType();
        if (!_byType.TryGetValue(type, out var bucket))
        {
            _byType[type] = bucket = new TypeBucket();
            _bucketsFor.Clear();
        }
        bucket.Items.Add(c);
    }

    private void ForgetByType(Component c)
    {
        var bucket = _byType[c.GetType()];
        if (++bucket.Removed <= COMPACT_AFTER || bucket.Removed <= bucket.Items.Count / 2) return;
        bucket.Items.RemoveAll(static r => !r.IsRegistered);
        bucket.Removed = 0;
    }

    /// <summary>First live component of type T on an active object, the first registered of them.</summary>
    public T? FindComponent<T>() where T : class
    {
        Component? first = null;
        foreach (var bucket in BucketsFor(typeof(T)))
            foreach (var c in bucket.Items)
            {
                if (first != null && c.RegistrationOrder > first.RegistrationOrder) break;
                if (!c.IsActiveAndEnabled) continue;
                first = c;
                break;
            }
        return first as T;
    }

    private TypeBucket[] BucketsFor(Type wanted)
    {
        if (_bucketsFor.TryGetValue(wanted, out var found)) return found;
        found = _byType.Where(e => wanted.IsAssignableFrom(e.Key)).Select(e => e.Value).ToArray();
        _bucketsFor[wanted] = found;
        return found;
    }
}
