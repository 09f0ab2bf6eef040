using System.Numerics;

namespace Pitmaw.Engine;

/// <summary>
/// A route authored in its object's own space. Its world form is worked out again only when the object has moved,
/// in <see cref="ManualUpdate"/>, which whoever advances the paths calls once per frame.
/// </summary>
public sealed class PathSegment : Component
{
    /// <summary>Raised when a segment of the current run becomes active, for whoever advances its paths centrally.</summary>
    public static event Action<PathSegment>? Activated
    {
        add => RunEvent<PathSegment>.Of(Runtime.RequireCurrent()).Handlers += value;
        remove => RunEvent<PathSegment>.Of(Runtime.RequireCurrent()).Handlers -= value;
    }

    public Vector3[] localPoints = Array.Empty<Vector3>();
    public bool closed;

    private RoutePath? _route;
    private Matrix4x4 _builtFor;

    /// <summary>The route in world space, or null when fewer than two points are authored.</summary>
    public RoutePath? Route
    {
        get
        {
            if (_route == null || _builtFor != SceneObject.LocalToWorld) ManualUpdate();
            return _route;
        }
    }

    protected internal override void OnEnabled() => RunEvent<PathSegment>.Raise(this, SceneObject.Runtime);

    public void ManualUpdate()
    {
        var world = SceneObject.LocalToWorld;
        if (_route != null && world == _builtFor) return;
        _builtFor = world;
        if (localPoints.Length < 2)
        {
            _route = null;
            return;
        }
        var points = new Vector3[localPoints.Length];
        for (var i = 0; i < points.Length; i++) points[i] = Vector3.Transform(localPoints[i], world);
        _route = new RoutePath(points, closed);
    }
}
