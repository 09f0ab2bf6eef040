using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Match;

/// <summary>A captured object comes back to where it stood (battle royale keeps its town stocked).</summary>
public class RespawnableFallingObject : FallingObjectBehaviour
{
    public const float DELAY_TO_RESPAWN = 30.0f;

    private Vector3 _startPosition;
    private Quaternion _startRotation = Quaternion.Identity;

    protected override void OnStart()
    {
        _startPosition = SceneObject.Position;
        _startRotation = SceneObject.Rotation;
    }

    public override void DisableObject()
    {
        if (!Report()) return;
        Invoke(nameof(ScheduleRespawn), CapturedObjectDelays.AFTER_CAPTURE);
    }

    // Caught by the fallback floor after a capture in a shaft: that capture's restore is already on its way.
    public override void ForceDisableObject()
    {
        if (Report()) ScheduleRespawn();
    }

    private void ScheduleRespawn() => Invoke(nameof(Respawn), DELAY_TO_RESPAWN);

    private void Respawn()
    {
        SceneObject.LocalPosition = _startPosition;
        SceneObject.LocalRotation = _startRotation;
        _isDestroyed = false;
        ObjectMotion.Stop(SceneObject);
    }
}
