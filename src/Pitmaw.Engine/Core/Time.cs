namespace Pitmaw.Engine;

/// <summary>The clocks of one runtime. Game time is scaled; real time never is.</summary>
public sealed class TimeState
{
    /// <summary>Scaled seconds since the run started (frozen while <see cref="TimeScale"/> is 0).</summary>
    public float GameTime { get; internal set; }
    /// <summary>Scaled seconds of the current frame; inside a physics step, the step's duration.</summary>
    public float DeltaTime { get; internal set; }
    public float UnscaledDeltaTime { get; internal set; }
    /// <summary>Real seconds since the run started.</summary>
    public float UnscaledTime { get; internal set; }
    public float TimeScale { get; set; } = 1f;
    /// <summary>Seconds of game time per physics step.</summary>
    public float FixedDeltaTime { get; set; } = 1f / 50f;
    public int FrameCount { get; internal set; }
    /// <summary>
    /// Frames per second the game asks for; 0 leaves the host's own pace. A window host caps its frames at it,
    /// a headless host runs as fast as it can whatever it says.
    /// </summary>
    public int TargetFrameRate { get; set; }
    /// <summary>True while physics-step callbacks run.</summary>
    public bool InFixedStep { get; internal set; }
    internal float FrameDeltaTime;
}

/// <summary>
/// Shortcut to the current runtime's clocks. Outside a runtime it reads a fresh clock's values, and setting one is a
/// fault: there is no clock of the process that another run could read back.
/// </summary>
public static class Time
{
    private static TimeState State => Runtime.Current?.Time ?? new TimeState();
    private static TimeState Written => Runtime.RequireCurrent().Time;

    public static float GameTime => State.GameTime;
    public static float DeltaTime => State.DeltaTime;
    public static float UnscaledDeltaTime => State.UnscaledDeltaTime;
    public static float UnscaledTime => State.UnscaledTime;
    public static float RealTimeSinceStartup => State.UnscaledTime;
    public static int FrameCount => State.FrameCount;

    public static float TimeScale
    {
        get => State.TimeScale;
        set => Written.TimeScale = value < 0 ? 0 : value;
    }

    public static float FixedDeltaTime
    {
        get => State.FixedDeltaTime;
        set => Written.FixedDeltaTime = value;
    }

    public static int TargetFrameRate
    {
        get => State.TargetFrameRate;
        set => Written.TargetFrameRate = Math.Max(0, value);
    }
}
