using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Services;

namespace Pitmaw.Replays;

/// <summary>
/// Records the match of this run from its start (<see cref="ReplayMatchStart"/>), one frame each time the runtime
/// begins one, and saves it to the replays folder once the match has ended. The steering hands it the stick it
/// steered by (<see cref="ReplaySteering"/>). A match left before its end is dropped.
/// </summary>
public sealed class ReplayRecorder
{
    /// <summary>An hour at 60 frames a second: a match never lasts so long, a forgotten recording stops there.</summary>
    public const int MAX_FRAMES = 60 * 60 * 60;
    /// <summary>Room made at the start for a match of two and a half minutes at 60 frames a second, so the list does not grow mid-match.</summary>
    public const int EXPECTED_FRAMES = 150 * 60;

    private readonly Runtime _runtime;
    private readonly List<ReplayFrame> _frames = new();
    private ReplayStart? _start;
    private (string Mode, string Map, Action Load)? _pending;
    private BaseGameManager? _match;
    private sbyte _focus = ReplayFrame.NO_FOCUS_CHANGE;
    private int _frameRecorded = -1;

    private ReplayRecorder(Runtime runtime)
    {
        _runtime = runtime;
        runtime.FrameBegun += KeepFrame;
        runtime.FocusChanged += focused => _focus = (sbyte)(focused ? 1 : 0);
    }

    /// <summary>The run's recorder.</summary>
    public static ReplayRecorder Of(Runtime runtime) => runtime.Registry.Get<ReplayRecorder>() ?? Make(runtime);

    // Apart from the look-up, which runs every frame: the factory's closure is made only here.
    private static ReplayRecorder Make(Runtime runtime) => runtime.Registry.GetOrAdd(() => new ReplayRecorder(runtime));

    /// <summary>Whether a match is being recorded.</summary>
    public bool Recording => _start != null;

    /// <summary>The replay of the last match, once saved; null from the next match's start, or when the disk refused it.</summary>
    public string? LastSaved { get; private set; }

    /// <summary>
    /// A new recording starts as the next frame begins, where <paramref name="load"/> loads the match; one still
    /// running is dropped.
    /// </summary>
    public void BeginAtNextFrame(string mode, string map, Action load)
    {
        Stop();
        LastSaved = null;
        _pending = (mode, map, load);
    }

    /// <summary>This frame's stick, as the steering used it.</summary>
    public void Steer(sbyte x, sbyte z)
    {
        if (_start == null || _frameRecorded != _runtime.Time.FrameCount) return;
        _frames[^1] = _frames[^1] with { StickX = x, StickZ = z };
    }

    /// <summary>The match as recorded so far, ended with <paramref name="match"/>'s result.</summary>
    public Replay ToReplay(BaseGameManager match) => new(
        BuildVersion.Text,
        _start!,
        _frames.ToArray(),
        match.CurrentHole?.Points ?? 0,
        match.Summary(),
        MatchFingerprint.Of(_runtime, match));

    private void KeepFrame()
    {
        var focus = _focus;
        _focus = ReplayFrame.NO_FOCUS_CHANGE;
        if (_pending is { } pending)
        {
            _pending = null;
            _start = ReplayMatchStart.Live(_runtime, pending.Mode, pending.Map);
            _frames.EnsureCapacity(EXPECTED_FRAMES);
            pending.Load();
        }
        if (_start == null) return;
        var match = BaseGameManager.Instance;
        if (_match == null && match != null)
        {
            _match = match;
            match.MatchEnded += Save;
        }
        else if (_match != null && match != _match)
        {
            Log.Info("Replay: the match was left before its end; its recording is dropped");
            Stop();
            return;
        }
        if (_frames.Count >= MAX_FRAMES)
        {
            Log.Warning($"Replay: {MAX_FRAMES} frames and the match has not ended; the recording is dropped");
            Stop();
            return;
        }
        var input = _runtime.Input;
        var screen = CanvasSystem.Of(_runtime).ScreenSize;
        _frames.Add(new ReplayFrame(_runtime.Time.UnscaledDeltaTime, 0, 0, input.Capture(), ReplayAxes.Of(input),
            (short)Math.Clamp(screen.X, 1, short.MaxValue), (short)Math.Clamp(screen.Y, 1, short.MaxValue), focus));
        _frameRecorded = _runtime.Time.FrameCount;
    }

    private void Save(BaseGameManager match)
    {
        var replay = ToReplay(match);
        Stop();
        if (match.GameModeId.Length == 0) return;
        var path = ReplayFolder.Save(replay, GameClock.Provider.GetUtcNow().UtcDateTime);
        if (path == null) return;
        LastSaved = path;
        Log.Info($"Replay: the match is saved as '{Path.GetFileName(path)}' ({replay.Frames.Count} frames)");
    }

    private void Stop()
    {
        _pending = null;
        if (_match != null) _match.MatchEnded -= Save;
        _match = null;
        _start = null;
        _frames.Clear();
        _frameRecorded = -1;
    }
}
