namespace Pitmaw.Engine;

/// <summary>
/// The host core with no window: a fixed frame time, as fast as the CPU allows, deterministic for a seed; sound
/// is only recorded.
/// </summary>
public sealed class HeadlessHost : HostCore
{
    public HeadlessHost(int seed = 0, float frameTime = 1f / 60f, float physicsStep = DEFAULT_PHYSICS_STEP,
        string? dataFolder = null)
        : base(seed, physicsStep, dataFolder)
    {
        FrameTime = frameTime;
        Audio = new AudioRecorder(Runtime);
        Runtime.SetService<IAudioBackend>(Audio);
    }

    /// <summary>What the run played (no sound is made).</summary>
    public AudioRecorder Audio { get; }
    public float FrameTime { get; set; }

    public void Step() => Tick(FrameTime);

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++) Step();
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; false if it never did within the limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 100_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Runs frames covering <paramref name="seconds"/> of real time.</summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FrameTime));
}
