namespace Pitmaw.Engine;

/// <summary>
/// Runs the frame loop with no window: a fixed frame time, as fast as the CPU allows, deterministic for a seed.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(int seed = 0, float frameTime = 1f / 60f, float physicsStep = 1f / 50f)
    {
        Runtime = new Runtime(seed);
        FrameTime = frameTime;
        Runtime.Time.FixedDeltaTime = physicsStep;
        Audio = new AudioRecorder(Runtime);
        Runtime.SetService<IAudioBackend>(Audio);
    }

    public Runtime Runtime { get; }

    /// <summary>What the run played (no sound is made).</summary>
    public AudioRecorder Audio { get; }
    public float FrameTime { get; set; }

    public void Step() => Runtime.Tick(FrameTime);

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

    /// <summary>Sends quit to every component, then tears the runtime down.</summary>
    public void Dispose()
    {
        Runtime.SendQuit();
        Runtime.Dispose();
    }
}
