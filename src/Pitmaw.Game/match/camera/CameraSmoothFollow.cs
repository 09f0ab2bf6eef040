using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Match;

/// <summary>
/// The camera rig: stays behind and above its target, turning and rising with damping, and slides its
/// distance and height to new values at a fixed speed so a level change pulls the view back smoothly.
/// </summary>
public sealed class CameraSmoothFollow : Component
{
    /// <summary>World units per second at which distance and height approach their new values.</summary>
    public const float SLIDE_SPEED = 30f;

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
        _targetHeight = h;
        _targetHeightSet = true;
    }

    public void SetDistance(float d)
    {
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

        distance = Slide(distance, _targetDistance, dt);
        height = Slide(height, _targetHeight, dt);
    }

    private static float Slide(float current, float wanted, float dt) =>
        MathF.Abs(wanted - current) > float.Epsilon ? GameMath.MoveTowards(current, wanted, SLIDE_SPEED * dt) : current;
}
