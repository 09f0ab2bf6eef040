using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.World.Movables;

/// <summary>A mover's hold on its path follower: what the pools, walkers and falling animation ask of the path.</summary>
public sealed class MovableSplineAdapter : Component
{
    private PathFollower? _follower;
    private PathSegment? _spline;
    private float _xOffset;

    public PathFollower Follower => _follower ??= GetComponent<PathFollower>() ?? SceneObject.AddComponent<PathFollower>();
    /// <summary>The last path assigned by <see cref="SetSpline"/>.</summary>
    public PathSegment? Spline => _spline;
    public float XOffset => _xOffset;
    public bool IsOnPath => Follower.Segment != null;

    public void SetInitialPosition(float f) => Follower.RelativePosition = f;

    /// <summary>Backwards when <paramref name="s"/> ≤ 0, forwards otherwise, at |s|.</summary>
    public void SetSpeed(float s)
    {
        Follower.Backwards = s <= 0f;
        Follower.Speed = MathF.Abs(s);
    }

    public void SetXOffset(float x)
    {
        _xOffset = x;
        Follower.LateralOffset = x;
    }

    public void SetSpline(PathSegment spline)
    {
        _spline = spline;
        Follower.Assign(spline);
    }

    public void RemoveSpline() => Follower.Clear();

    public void RestoreSpline()
    {
        if (_spline != null) Follower.Assign(_spline);
    }

    public void ResetMovablePosition() => SceneObject.LocalRotation = Quaternion.Identity;
}
