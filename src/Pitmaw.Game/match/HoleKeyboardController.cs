using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Match;

/// <summary>
/// Desktop steering with the arrow keys, plus keypad plus and minus to change the level while testing.
/// No auto-run and no speed factor; the walls hold it as they hold the joystick.
/// </summary>
public sealed class HoleKeyboardController : HoleController
{
    public const float JOYSTICK_SENSITIVITY = 12.5f;

    // Built at start, once the scene has named its layers.
    private WallSlider? _walls;

    protected override void OnStart() => _walls = new WallSlider();

    protected override void OnFrame()
    {
        var hole = Hole;
        var walls = _walls;
        if (hole == null || walls == null) return;
        var input = new Vector3(KeyAxis(Key.Left, -1f, Key.Right), 0f, KeyAxis(Key.Up, 1f, Key.Down));

        if (Input.WasPressed(Key.KeypadPlus)) ChangeLevel(hole, +1);
        if (Input.WasPressed(Key.KeypadMinus)) ChangeLevel(hole, -1);

        FaceInput(hole, input);
        if (!CanMove) return;

        var rawStep = input * (Time.DeltaTime * JOYSTICK_SENSITIVITY);
        walls.Move(hole, input, rawStep, rawStep, hole.Speed);
    }

    // With both keys of an axis held, the first one wins (left over right, up over down).
    private static float KeyAxis(Key first, float firstValue, Key second) =>
        Input.IsHeld(first) ? firstValue : Input.IsHeld(second) ? -firstValue : 0f;

    private static void ChangeLevel(Hole hole, int delta)
    {
        hole.SetLevel(hole.Level + delta, false, 0f);
        Log.Info("Set level " + hole.Level);
    }
}
