using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle;

namespace Pitmaw.Match.Sandbox;

/// <summary>
/// Development steering until the real controllers are in: the "Horizontal"/"Vertical" axes or the arrow keys
/// push the hole over the ground; an invisible wall ahead stops it.
/// </summary>
public class SandboxDrive : Component
{
    /// <summary>World units per second at speed multiplier 1.</summary>
    public float baseSpeed = 8f;

    private Hole? _hole;

    protected override void OnWake() => _hole = GetComponent<Hole>();

    protected override void OnFrame()
    {
        var manager = BaseGameManager.Instance;
        if (_hole == null || _hole.IsDead || manager is { GameIsPaused: true } || manager is { HasGameStarted: false }) return;
        var input = ReadInput();
        if (input.LengthSquared() < 0.01f) return;
        var direction = Vector3.Normalize(new Vector3(input.X, 0, input.Y));
        _hole.SetRotation(GameMath.LookRotation(direction));
        var step = direction * (baseSpeed * _hole.Speed * Time.DeltaTime);
        if (SandboxWalls.Blocks(_hole, step)) return;
        _hole.TranslatePosition(step);
    }

    private static Vector2 ReadInput()
    {
        var axes = new Vector2(Input.GetAxis("Horizontal"), Input.GetAxis("Vertical"));
        if (axes.LengthSquared() > 0.01f) return axes;
        var keys = Vector2.Zero;
        if (Input.IsHeld(Key.Left)) keys.X -= 1;
        if (Input.IsHeld(Key.Right)) keys.X += 1;
        if (Input.IsHeld(Key.Up)) keys.Y += 1;
        if (Input.IsHeld(Key.Down)) keys.Y -= 1;
        return keys;
    }
}
