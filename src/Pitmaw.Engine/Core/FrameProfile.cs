using System.Diagnostics;

namespace Pitmaw.Engine;

/// <summary>
/// Where frames spend their time, for benches: while a runtime carries one (<see cref="Runtime.Profile"/>), each
/// frame callback, physics-step callback, routine and ticker adds its wall time under its type, and the physics step
/// under its stages. Nothing is timed without one.
/// </summary>
public sealed class FrameProfile
{
    /// <summary>What one entry gathered: wall time in milliseconds and how many calls.</summary>
    public readonly record struct Entry(string Name, double Milliseconds, int Calls);

    private readonly Dictionary<(string Phase, object Key), (long Ticks, int Calls)> _entries = new();

    /// <summary>Adds the time since <paramref name="started"/> (a <see cref="Stopwatch"/> timestamp) under the key.</summary>
    public void Add(string phase, object key, long started)
    {
        var ticks = Stopwatch.GetTimestamp() - started;
        var id = (phase, key);
        var (sum, calls) = _entries.GetValueOrDefault(id);
        _entries[id] = (sum + ticks, calls + 1);
    }

    public void Clear() => _entries.Clear();

    /// <summary>Every entry, the most expensive first; names read "phase: type" (or "phase: stage").</summary>
    public IReadOnlyList<Entry> Entries() => _entries
        .Select(e => new Entry($"{e.Key.Phase}: {NameOf(e.Key.Key)}", e.Value.Ticks * 1000.0 / Stopwatch.Frequency, e.Value.Calls))
        .OrderByDescending(e => e.Milliseconds)
        .ToList();

    private static string NameOf(object key) => key is Type t ? t.FullName ?? t.Name : key.ToString() ?? "";
}
