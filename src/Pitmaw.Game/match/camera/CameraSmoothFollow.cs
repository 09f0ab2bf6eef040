using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Match;

/// <summary>
/// The camera rig: stays behind and above its target, turning and rising with damping, and eases its distance
/// and height to new values (slow start, slow arrival) so a level change pulls the view back smoothly.
/// </summary>
public sealed class CameraSmoothFollow : Component
{
    /// <summary>World units per second of the slide's average speed towards new values.</summary>
    public const float SLIDE_SPEED = 30f;
    /// <summary>Seconds a slide takes at least: a one-level step eases out rather than jumping.</summary>
    public const float MIN_SLIDE_SECONDS = 0.6f;

    public SceneObject? target;
    public float distance = 10f;
    public float height = 5f;
    public float rotationDamping = 3f;
    public float heightDamping = 2f;
    public float zoom = 1f;

    private float _targetDistance;
    private float _targetHeight;
    // A target set before the first frame (a hole spawned with the scene) must survive the start.
    private bool _targetDistanceSet;
    private bool _targetHeightSet;
    // The slide under way: where it started, how far through it is and how long it takes; restarted by a new target.
    private bool _slideRestart = true;
    private float _fromDistance;
    private float _fromHeight;
    private float _slideElapsed;
    private float _slideSeconds;
    private float _writtenDistance = float.NaN;
    private float _writtenHeight = float.NaN;

    public float TargetDistance => _targetDistance;
    public float TargetHeight => _targetHeight;

    protected override void OnStart()
    {
        if (!_targetDistanceSet) _targetDistance = distance;
        if (!_targetHeightSet) _targetHeight = height;
    }

    public void SetZoom(float z) => zoom = z;

    public void SetHeight(float h)
    {
        _slideRestart |= h != _targetHeight;
        _targetHeight = h;
        _targetHeightSet = true;
    }

    public void SetDistance(float d)
    {
        _slideRestart |= d != _targetDistance;
        _targetDistance = d;
        _targetDistanceSet = true;
    }

    protected override void OnLateFrame()
    {
        if (target == null || target.IsDestroyed) return;
        var dt = Time.DeltaTime;
        var rig = SceneObject;
        var targetPosition = target.Position;

        var yaw = GameMath.LerpAngle(GameMath.Yaw(rig.Rotation), GameMath.Yaw(target.Rotation), rotationDamping * dt);
        var y = GameMath.Lerp(rig.Position.Y, targetPosition.Y + height * zoom, heightDamping * dt);

        var behind = Vector3.Transform(Vector3.UnitZ, GameMath.Euler(0f, yaw, 0f)) * (distance * zoom);
        var position = targetPosition - behind;
        rig.Position = position with { Y = y };
        rig.LookAt(targetPosition);

        Slide(dt);
    }

    /// <summary>Distance and height eased from where the slide started to their targets, both arriving together.</summary>
    private void Slide(float dt)
    {
        // Set from outside since the last frame (a development scene's view from above): slide on from there.
        if (_slideRestart || distance != _writtenDistance || height != _writtenHeight)
        {
            _slideRestart = false;
            _fromDistance = distance;
            _fromHeight = height;
            _slideElapsed = 0f;
            var way = MathF.Max(MathF.Abs(_targetDistance - distance), MathF.Abs(_targetHeight - height));
            _slideSeconds = MathF.Max(way / SLIDE_SPEED, MIN_SLIDE_SECONDS);
        }
        _slideElapsed += dt;
        var t = GameMath.Clamp01(_slideElapsed / _slideSeconds);
        var eased = t * t * (3f - 2f * t);
        distance = GameMath.Lerp(_fromDistance, _targetDistance, eased);
        height = GameMath.Lerp(_fromHeight, _targetHeight, eased);
        (_writtenDistance, _writtenHeight) = (distance, height);
    }
}
