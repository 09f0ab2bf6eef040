using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Match;

/// <summary>A captured object comes back to where it stood (battle royale keeps its town stocked).</summary>
public class RespawnableFallingObject : FallingObjectBehaviour
{
    public const float DELAY_TO_RESPAWN = 30.0f;
    /// <summary>Where a captured object waits for its respawn: high above the town, held still.</summary>
    public const float PARKED_HEIGHT = 1000f;

    private Vector3 _startPosition;
    private Quaternion _startRotation = Quaternion.Identity;
    private PhysicsBody? _parkedBody;
    private bool _wasKinematic;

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

    private void ScheduleRespawn()
    {
        Park();
        Invoke(nameof(Respawn), DELAY_TO_RESPAWN);
    }

    // Half a minute of free fall would take it through the fallback floor and on for ever; left lying in a shaft it
    // could hold later captures up inside the destroy volume. Held high above the town it costs nothing and is in
    // no one's way.
    private void Park()
    {
        ObjectMotion.Stop(SceneObject);
        var p = SceneObject.Position;
        SceneObject.Position = new Vector3(p.X, PARKED_HEIGHT, p.Z);
        _parkedBody = SceneObject.GetComponentInChildren<PhysicsBody>(includeInactive: true);
        if (_parkedBody == null) return;
        _wasKinematic = _parkedBody.IsKinematic;
        _parkedBody.IsKinematic = true;
    }

    // Back where it stood, as it stood: on the ground layer and owned by no hole. Left on the in-hole layer of the
    // hole that took it, it would drop straight through the ground onto the fallback floor and pay that hole again.
    private void Respawn()
    {
        SceneObject.LocalPosition = _startPosition;
        SceneObject.LocalRotation = _startRotation;
        _isCaptured = false;
        _eater = null;
        foreach (var piece in SceneObject.SelfAndDescendants())
            if (HoleLayers.IsInHole(piece.Layer)) piece.Layer = HoleLayers.ON_GROUND_LAYER;
        _fallingObject?.RaiseFallingStateChanged(false);
        ObjectMotion.Stop(SceneObject);
        if (_parkedBody == null) return;
        _parkedBody.IsKinematic = _wasKinematic;
        _parkedBody.WakeUp();
        _parkedBody = null;
    }
}
