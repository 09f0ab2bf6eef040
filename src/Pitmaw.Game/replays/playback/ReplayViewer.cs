using System.Globalization;
using Pitmaw.Engine;
using Pitmaw.Home;
using Pitmaw.Match;
using Pitmaw.Scenes;
using Pitmaw.Services.Texts;

namespace Pitmaw.Replays.Playback;

/// <summary>
/// Plays the requested replay in its run of its own and shows it: at the recorded pace times the speed chosen,
/// held while paused, skipping ahead on request, the camera on the hole picked. A file that cannot be played says
/// why on screen (and in the log) and nothing is played.
/// </summary>
public sealed class ReplayViewer : Component
{
    public static readonly ImmutableArray<int> SPEEDS = [1, 2, 4];
    public const float SKIP_SECONDS = 10f;
    /// <summary>Recorded frames played at most in one shown frame, so 4× on a slow machine slows down instead of stalling.</summary>
    public const int MAX_STEPS_PER_FRAME = 16;
    /// <summary>Frames of the replay's run per shown frame while it starts up towards its match, unseen.</summary>
    public const int START_STEPS_PER_FRAME = 200;

    public UIText? status;
    public UIText? message;
    public UIText? holdLabel;
    public UIText? cameraLabel;
    public readonly List<UIImage> speedFaces = new();

    private ReplayRun? _run;
    private float _owed;
    private int _followed;

    public bool Paused { get; private set; }
    public int Speed { get; private set; } = 1;
    /// <summary>The run playing the replay; null when the file was refused.</summary>
    public ReplayRun? Run => _run;

    protected override void OnStart()
    {
        var request = ReplayRequest.Of(SceneObject.Runtime);
        var path = request.Path ?? "";
        request.Path = null;
        var replay = ReplayFile.TryRead(path, out var refusal);
        if (replay == null)
        {
            Log.Warning(refusal);
            Say(LocalizationManager.GetTranslation("TXT_REPLAY_CANNOT_PLAY") + "\n" + refusal);
            return;
        }
        Log.Info($"Replay: playing '{Path.GetFileName(path)}' ({replay.Mode} on {replay.Map}, {replay.Frames.Count} frames)");
        _run = new ReplayRun(replay);
        ShowSpeed();
    }

    protected override void OnFrame()
    {
        if (_run is not { } run) return;
        var playback = run.Playback;
        if (playback.State < ReplayState.Playing)
        {
            for (var i = 0; i < START_STEPS_PER_FRAME && playback.State < ReplayState.Playing; i++) run.Step();
            return;
        }
        ShownRuntime.Of(SceneObject.Runtime).Runtime = run.Runtime;
        if (!Paused) PlayFor(Time.UnscaledDeltaTime * Speed);
        FollowCamera();
        ShowState();
    }

    protected override void OnRemoved()
    {
        ShownRuntime.Of(SceneObject.Runtime).Runtime = null;
        _run?.Dispose();
        _run = null;
    }

    public void CALLBACK_BUTTON_Leave() => SceneLoader.LoadScene(HomeScene.BUILD_INDEX, SceneLoadMode.Single);

    public void CALLBACK_BUTTON_Hold()
    {
        Paused = !Paused;
        _owed = 0f;
        if (holdLabel != null) holdLabel.Text = LocalizationManager.GetTranslation(Paused ? "TXT_REPLAY_PLAY" : "TXT_REPLAY_PAUSE");
    }

    public void CALLBACK_BUTTON_Speed(int speed)
    {
        Speed = speed;
        ShowSpeed();
    }

    /// <summary>Plays the next <see cref="SKIP_SECONDS"/> of the recording at once, unseen.</summary>
    public void CALLBACK_BUTTON_Skip()
    {
        if (_run is not { Playback.State: ReplayState.Playing } run) return;
        var frames = run.Playback.Replay.Frames;
        for (var skipped = 0f; skipped < SKIP_SECONDS && run.Playback.State == ReplayState.Playing;)
        {
            skipped += frames[run.Playback.FrameIndex].DeltaTime;
            run.Step();
        }
        _owed = 0f;
    }

    /// <summary>The camera moves on to the next hole of the match (the player's first), round again after the last.</summary>
    public void CALLBACK_BUTTON_NextCamera()
    {
        var holes = Holes();
        _followed = holes.Count > 0 ? (_followed % holes.Count + 1) % holes.Count : _followed + 1;
    }

    // The recorded frames due in this much real time; the match's end plays on at the run's own pace.
    private void PlayFor(float seconds)
    {
        var run = _run!;
        _owed += seconds;
        for (var i = 0; i < MAX_STEPS_PER_FRAME; i++)
        {
            var playback = run.Playback;
            var due = playback.State == ReplayState.Playing ? playback.Replay.Frames[playback.FrameIndex].DeltaTime : ReplayPlayback.START_FRAME_TIME;
            if (_owed < due) return;
            _owed -= due;
            run.Step();
        }
        _owed = 0f;
    }

    // The player's hole first, then the rivals in the match's order.
    private List<Hole> Holes()
    {
        if (_run?.Playback.Match is not { } match) return new();
        var holes = new List<Hole>();
        if (match.CurrentHole is { } player) holes.Add(player);
        holes.AddRange(match.CurrentHoles.Where(h => h != match.CurrentHole));
        return holes;
    }

    private void FollowCamera()
    {
        var holes = Holes();
        if (holes.Count == 0 || _followed % holes.Count == 0) return;
        _run!.InRun(() => ReplayCamera.Follow(holes[_followed % holes.Count]));
    }

    private void ShowState()
    {
        var playback = _run!.Playback;
        var frames = playback.Replay.Frames;
        var played = 0f;
        var total = 0f;
        for (var i = 0; i < frames.Count; i++)
        {
            total += frames[i].DeltaTime;
            if (i < playback.FrameIndex) played += frames[i].DeltaTime;
        }
        if (status != null) status.Text = $"{Clock(played)} / {Clock(total)}  ·  {Speed}×";
        var holes = Holes();
        if (cameraLabel != null && holes.Count > 0)
        {
            var followed = holes[_followed % holes.Count];
            var name = followed.IsLocalPlayer ? LocalizationManager.GetTranslation("TXT_REPLAY_YOU") : followed.Pseudo;
            cameraLabel.Text = string.Format(LocalizationManager.GetTranslation("TXT_REPLAY_CAMERA"), name);
        }
        var verdict = playback.State switch
        {
            ReplayState.Ended when playback.Outcome!.AsRecorded => "TXT_REPLAY_AS_RECORDED",
            ReplayState.Ended => "TXT_REPLAY_DIFFERENT",
            ReplayState.RanOut => "TXT_REPLAY_RAN_OUT",
            _ => null,
        };
        Say(verdict == null ? "" : LocalizationManager.GetTranslation(verdict));
    }

    private void ShowSpeed()
    {
        for (var i = 0; i < speedFaces.Count; i++)
            speedFaces[i].Color = SPEEDS[i] == Speed ? Hud.Layout.HudStyle.Gold : Hud.Layout.HudStyle.Quiet;
    }

    private void Say(string text)
    {
        if (message != null) message.Text = text;
    }

    private static string Clock(float seconds)
    {
        var whole = (int)seconds;
        return $"{whole / 60}:{(whole % 60).ToString("00", CultureInfo.InvariantCulture)}";
    }
}
