using System.Numerics;
using Pitmaw.Engine;

namespace Korvane.UI;

/// <summary>
/// Turns held directions into focus steps: one at once, then, while the key, the D-pad or the left stick stays
/// that way, one more after <see cref="DELAY"/> and every <see cref="INTERVAL"/> after that.
/// </summary>
internal sealed class NavigationRepeat
{
    public const float DELAY = 0.4f;
    public const float INTERVAL = 0.12f;
    /// <summary>How far the stick must lean to count as a direction.</summary>
    public const float STICK_THRESHOLD = 0.6f;
    /// <summary>The axes the hosts write the pad's left stick to (up and right positive).</summary>
    public const string STICK_X = "PadLeftX";
    public const string STICK_Y = "PadLeftY";

    private Vector2? _direction;
    private float _nextAt;

    /// <summary>The step to take this frame (screen pixels, y down), or null.</summary>
    public Vector2? Step(InputState input, float now)
    {
        var pressed = Pressed(input);
        var held = Held(input);
        if (pressed is { } edge)
        {
            _direction = edge;
            _nextAt = now + DELAY;
            return edge;
        }
        if (held is not { } h)
        {
            _direction = null;
            return null;
        }
        if (_direction != h)
        {
            // The stick leant a new way: it has no press of its own.
            _direction = h;
            _nextAt = now + DELAY;
            return h;
        }
        if (now < _nextAt) return null;
        _nextAt = now + INTERVAL;
        return h;
    }

    private static Vector2? Pressed(InputState input)
    {
        if (input.WasActionPressed(VaskNavigation.ACTION_UP)) return Up;
        if (input.WasActionPressed(VaskNavigation.ACTION_DOWN)) return Down;
        if (input.WasActionPressed(VaskNavigation.ACTION_LEFT)) return Left;
        if (input.WasActionPressed(VaskNavigation.ACTION_RIGHT)) return Right;
        return null;
    }

    private static Vector2? Held(InputState input)
    {
        if (input.IsActionHeld(VaskNavigation.ACTION_UP)) return Up;
        if (input.IsActionHeld(VaskNavigation.ACTION_DOWN)) return Down;
        if (input.IsActionHeld(VaskNavigation.ACTION_LEFT)) return Left;
        if (input.IsActionHeld(VaskNavigation.ACTION_RIGHT)) return Right;
        var stick = new Vector2(input.GetAxis(STICK_X), input.GetAxis(STICK_Y));
        if (stick.Length() < STICK_THRESHOLD) return null;
        if (MathF.Abs(stick.X) >= MathF.Abs(stick.Y)) return stick.X > 0 ? Right : Left;
        return stick.Y > 0 ? Up : Down;
    }

    private static readonly Vector2 Up = new(0, -1);
    private static readonly Vector2 Down = new(0, 1);
    private static readonly Vector2 Left = new(-1, 0);
    private static readonly Vector2 Right = new(1, 0);
}
