using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Home;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Progression.Achievements;
using Pitmaw.Replays;
using Pitmaw.Scenes;
using Pitmaw.Services;
using Pitmaw.World;

namespace Pitmaw.Replays.Playback;

/// <summary>Where a replay's run stands.</summary>
public enum ReplayState
{
    /// <summary>The run is starting up towards its home screen.</summary>
    Starting,
    /// <summary>The scene loads the match found queued are being queued again.</summary>
    Queueing,
    /// <summary>The match plays its recorded frames.</summary>
    Playing,
    /// <summary>The match has ended (<see cref="ReplayPlayback.Outcome"/> says how).</summary>
    Ended,
    /// <summary>The recorded frames ran out before the match ended.</summary>
    RanOut,
}

/// <summary>
/// Plays a replay in a run of its own: once the run is home it starts the recorded match as the play button does,
/// from the recorded seed and clocks; from then on every frame takes the recorded time, input, interface size and
/// focus, and the steering the recorded stick. The run is stepped from outside (<see cref="Step"/>), one recorded
/// frame a step, so a viewer can hold it, run it faster or skip ahead.
/// </summary>
public sealed class ReplayPlayback : IFrameTicker, IReplaySource
{
    /// <summary>The frame time before the match starts.</summary>
    public const float START_FRAME_TIME = 1f / 60f;

    private readonly Runtime _runtime;
    private readonly List<SceneLoadOperation> _requeued = new();
    private int _index;
    private bool _frameApplied;
    private Action? _pendingLoad;
    private BaseGameManager? _match;

    private ReplayPlayback(Runtime runtime, Replay replay)
    {
        _runtime = runtime;
        Replay = replay;
    }

    public Replay Replay { get; }
    public ReplayState State { get; private set; } = ReplayState.Starting;
    /// <summary>The recorded frame the next step plays.</summary>
    public int FrameIndex => _index;
    public int FrameCount => Replay.Frames.Count;
    /// <summary>The match being played back, once it is there.</summary>
    public BaseGameManager? Match => _match;
    /// <summary>How the played match ended, once it has.</summary>
    public ReplayOutcome? Outcome { get; private set; }

    /// <summary>The recorded stick of the frame playing now.</summary>
    public (sbyte X, sbyte Z) Stick => Playing(out var f) ? (f.StickX, f.StickZ) : ((sbyte)0, (sbyte)0);

    /// <summary>Makes <paramref name="runtime"/> play <paramref name="replay"/>; call before its first scene loads.</summary>
    public static ReplayPlayback Install(Runtime runtime, Replay replay)
    {
        var playback = new ReplayPlayback(runtime, replay);
        runtime.SetService(playback);
        runtime.SetService<IReplaySource>(playback);
        runtime.AddTicker(playback);
        runtime.FrameBegun += playback.ApplyFrame;
        return playback;
    }

    /// <summary>One frame of the run: before the match at <see cref="START_FRAME_TIME"/>, then the next recorded one.</summary>
    public void Step()
    {
        if (State == ReplayState.Playing && _index >= FrameCount) State = ReplayState.RanOut;
        var playing = Playing(out var frame);
        if (playing && frame.Focus != ReplayFrame.NO_FOCUS_CHANGE) _runtime.SendFocus(frame.Focus == 1);
        _runtime.Tick(playing ? frame.DeltaTime : START_FRAME_TIME);
        if (!_frameApplied) return;
        _frameApplied = false;
        _index++;
    }

    /// <inheritdoc />
    public void BeginAtNextFrame(Action load) => _pendingLoad = load;

    private bool Playing(out ReplayFrame frame)
    {
        var playing = State == ReplayState.Playing && _index < FrameCount;
        frame = playing ? Replay.Frames[_index] : default;
        return playing;
    }

    // Whatever the host fed is replaced by what the recorded frame read.
    private void ApplyFrame()
    {
        if (_pendingLoad is { } load)
        {
            _pendingLoad = null;
            _runtime.Random.Reseed(Replay.Start.Seed);
            _runtime.RestoreClocks(Replay.Start.Clocks);
            _index = 0;
            State = ReplayState.Playing;
            load();
        }
        if (!Playing(out var frame)) return;
        _frameApplied = true;
        var input = _runtime.Input;
        input.Apply(frame.Input);
        frame.Axes.ApplyTo(input);
        CanvasSystem.Of(_runtime).ScreenSize = new Vector2(frame.ScreenWidth, frame.ScreenHeight);
        if (_match == null && BaseGameManager.Instance is { } match)
        {
            _match = match;
            match.MatchEnded += Ended;
        }
    }

    // Run by the runtime each frame: from home, the recorded match is started as the play button starts one.
    void IFrameTicker.Tick(TimeState time)
    {
        if (State == ReplayState.Starting && HomeManager.Instance is { AcceptsPlay: true }) Queue();
        else if (State == ReplayState.Queueing && Queued()) Launch();
    }

    // The loads the live match found waiting, waiting again as far along as they were.
    private void Queue()
    {
        var start = Replay.Start;
        GameModeManager.Instance?.SetLastMode(start.Mode);
        if (MapManager.Instance is { } maps) maps.CurrentMap = maps.GetMapWithId(start.Map);
        if (App.Instance is { } app) app.enableBigStart = start.BigStart;
        SceneLoader.ForgetQueue();
        foreach (var load in start.Queue)
        {
            SceneLoader.PreLoadScene(load.Scene, load.Mode);
            if (SceneLoader.GetOperation(load.Scene) is { } operation) _requeued.Add(operation);
        }
        State = ReplayState.Queueing;
    }

    private bool Queued()
    {
        for (var i = 0; i < _requeued.Count; i++)
            if (_requeued[i].Progress < Replay.Start.Queue[i].Progress) return false;
        return true;
    }

    private void Launch()
    {
        AchievementManager.Instance?.ResetTemporaryData();
        if (MatchStart.Run() == null) State = ReplayState.RanOut;
    }

    private void Ended(BaseGameManager match)
    {
        match.MatchEnded -= Ended;
        Outcome = new ReplayOutcome(match.Summary(), MatchFingerprint.Of(_runtime, match), Replay);
        State = ReplayState.Ended;
    }
}
