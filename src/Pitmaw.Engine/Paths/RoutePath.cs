using System.Numerics;

namespace Pitmaw.Engine;

/// <summary>A polyline in world space, measured along its length; a closed one joins its last point to its first.</summary>
public sealed class RoutePath
{
    private readonly Vector3[] _points;
    // Distance from the start to each point.
    private readonly float[] _marks;

    public RoutePath(IReadOnlyList<Vector3> points, bool closed = false)
    {
        if (points.Count < 2) throw new ArgumentException("A route needs at least two points.", nameof(points));
        var list = points.ToList();
        if (closed && list[0] != list[^1]) list.Add(list[0]);
        _points = list.ToArray();
        _marks = new float[_points.Length];
        for (var i = 1; i < _points.Length; i++) _marks[i] = _marks[i - 1] + Vector3.Distance(_points[i - 1], _points[i]);
        Closed = closed;
    }

    public bool Closed { get; }
    public float Length => _marks[^1];
    public IReadOnlyList<Vector3> Points => _points;

    /// <summary>The point <paramref name="distance"/> along (clamped to the ends) and the unit direction there.</summary>
    public (Vector3 Position, Vector3 Direction) Sample(float distance)
    {
        var d = Math.Clamp(distance, 0f, Length);
        var i = 1;
        while (i < _marks.Length - 1 && _marks[i] < d) i++;
        var a = _points[i - 1];
        var b = _points[i];
        var span = _marks[i] - _marks[i - 1];
        var t = span > 0f ? (d - _marks[i - 1]) / span : 0f;
        var direction = span > 0f ? (b - a) / span : Vector3.UnitZ;
        return (Vector3.Lerp(a, b, t), direction);
    }
}
