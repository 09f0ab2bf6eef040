namespace Pitmaw.Engine;

// Components filed by their exact type, so a look-up by type walks only the components that can match instead of
// every component of the run (tens of thousands in a town).
public sealed partial class Runtime
{
    private readonly Dictionary<Type, ComponentSlotList> _byType = new();
    // For each type asked for, the buckets of the types that are one; made again once a new type is filed.
    private readonly Dictionary<Type, ComponentSlotList[]> _bucketsFor = new();
    private long _registrations;

    private void IndexByType(Component c)
    {
        c.RegistrationOrder = _registrations++;
        var type = c.GetType();
        if (!_byType.TryGetValue(type, out var bucket))
        {
            _byType[type] = bucket = new ComponentSlotList(ComponentList.OfType);
            _bucketsFor.Clear();
        }
        bucket.Add(c);
    }

    private void ForgetByType(Component c) => _byType[c.GetType()].Remove(c);

    /// <summary>First live component of type T on an active object, the first registered of them.</summary>
    public T? FindComponent<T>() where T : class
    {
        Component? first = null;
        foreach (var bucket in BucketsFor(typeof(T)))
            for (var i = 0; i < bucket.Count; i++)
            {
                if (bucket[i] is not { } c) continue;
                if (first != null && c.RegistrationOrder > first.RegistrationOrder) break;
                if (!c.IsActiveAndEnabled) continue;
                first = c;
                break;
            }
        return first as T;
    }

    private ComponentSlotList[] BucketsFor(Type wanted) =>
        _bucketsFor.TryGetValue(wanted, out var found) ? found : _bucketsFor[wanted] = Gather(wanted);

    // Apart from the look-up, which runs often: the filter's closure is made only here.
    private ComponentSlotList[] Gather(Type wanted) =>
        _byType.Where(e => wanted.IsAssignableFrom(e.Key)).Select(e => e.Value).ToArray();
}
