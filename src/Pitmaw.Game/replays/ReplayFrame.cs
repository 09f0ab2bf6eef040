using Pitmaw.Engine;

namespace Pitmaw.Replays;

/// <summary>
/// One frame of a match as the player gave it: its time, the stick the steering used (quantised to
/// <see cref="STICK_STEPS"/> steps a side), the pointer, keys and pad buttons and the input axes as the frame began,
/// the interface's size, and a change of window focus just before it (<see cref="NO_FOCUS_CHANGE"/> otherwise).
/// </summary>
public readonly record struct ReplayFrame(
    float DeltaTime,
    sbyte StickX,
    sbyte StickZ,
    InputFrame Input,
    ReplayAxes Axes,
    short ScreenWidth,
    short ScreenHeight,
    sbyte Focus = ReplayFrame.NO_FOCUS_CHANGE)
{
    /// <summary>Steps from the centre to full deflection: fine enough to steer by, coarse enough to run-length encode.</summary>
    public const int STICK_STEPS = 32;
    public const sbyte NO_FOCUS_CHANGE = -1;

    /// <summary>The recorded step nearest to a stick value in −1..1.</summary>
    public static sbyte Quantise(float value) => (sbyte)Math.Clamp(MathF.Round(value * STICK_STEPS), -STICK_STEPS, STICK_STEPS);

    /// <summary>The stick value a recorded step stands for; live play steers by it too, so playing back steers the same.</summary>
    public static float Value(sbyte step) => step / (float)STICK_STEPS;
}

/// <summary>
/// The pad's stick as the menus read it when a frame begins, quantised to <see cref="STEPS"/> steps a side. The
/// steering axes are not kept: the steering goes by the recorded stick.
/// </summary>
public readonly record struct ReplayAxes(sbyte PadX, sbyte PadY)
{
    public const int STEPS = 127;
    public const string PAD_X = "PadLeftX";
    public const string PAD_Y = "PadLeftY";

    public static ReplayAxes Of(InputState input) => new(Quantise(input.GetAxis(PAD_X)), Quantise(input.GetAxis(PAD_Y)));

    public void ApplyTo(InputState input)
    {
        input.SetAxis(PAD_X, PadX / (float)STEPS);
        input.SetAxis(PAD_Y, PadY / (float)STEPS);
    }

    private static sbyte Quantise(float value) => (sbyte)Math.Clamp(MathF.Round(value * STEPS), -STEPS, STEPS);
}
