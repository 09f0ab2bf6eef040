using Pitmaw.Engine;

namespace Pitmaw.Match;

/// <summary>Keeps a label (name tag, floating text) facing away from the camera so it reads from there.</summary>
public sealed class LookAtCamera : Component
{
    private SceneObject? _camera;

    protected override void OnStart() => _camera = Camera.Main?.SceneObject;

    protected override void OnLateFrame()
    {
        if (_camera == null || _camera.IsDestroyed) _camera = Camera.Main?.SceneObject;
        if (_camera == null) return;
        var away = SceneObject.Position - _camera.Position;
        if (away.LengthSquared() > 1e-10f) SceneObject.Rotation = GameMath.LookRotation(away);
    }
}
