namespace Pitmaw.Engine;

/// <summary>
/// A runtime's clocks as a frame begins (<see cref="Runtime.FrameBegun"/>), with the frame's own time and the physics
/// step's carry-over, so a stretch of frames can be run again from the very same ones (a float clock read at another
/// starting value rounds differently).
/// </summary>
public readonly record struct FrameClocks(
    float UnscaledTime, float GameTime, int FrameCount, float TimeScale, float FixedDeltaTime, float FixedCarry,
    float UnscaledDeltaTime, float FrameDeltaTime);
