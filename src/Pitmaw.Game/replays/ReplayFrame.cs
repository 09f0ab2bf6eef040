namespace Pitmaw.Replays;

/// <summary>
/// What the player did in one frame of a match, as the match used it: the stick quantised to
/// <see cref="STICK_STEPS"/> steps a side, whether the pointer was let go, and the frame's time.
/// </summary>
public readonly record struct ReplayFrame(sbyte StickX, sbyte StickZ, bool PointerReleased, float DeltaTime)
{
    /// <summary>Steps from the centre to full deflection: fine enough to steer by, coarse enough to run-length encode.</summary>
    public const int STICK_STEPS = 32;

    /// <summary>A frame of live steering, quantised as it is recorded.</summary>
    public static ReplayFrame Of(float stickX, float stickZ, bool pointerReleased, float frameTime) =>
        new(Quantise(stickX), Quantise(stickZ), pointerReleased, frameTime);

    /// <summary>The recorded step nearest to a stick value in −1..1.</summary>
    public static sbyte Quantise(float value) => (sbyte)Math.Clamp(MathF.Round(value * STICK_STEPS), -STICK_STEPS, STICK_STEPS);

    /// <summary>The stick value a recorded step stands for; live play steers by it too, so playback matches it bit for bit.</summary>
    public static float Value(sbyte step) => step / (float)STICK_STEPS;
}
