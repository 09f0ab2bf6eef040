using Pitmaw.Engine;
using Pitmaw.Game.Tests.Services;
using Pitmaw.Harness;
using Pitmaw.Match;
using Pitmaw.Replays;
using Pitmaw.Replays.Playback;
using Pitmaw.Scenes;
using Pitmaw.Services;

namespace Pitmaw.Game.Tests.Replays;

/// <summary>
/// A match of every mode, played by the scripted player from the first scene and recorded as it went, plays back in a
/// run of its own to the very same end: the same result line and the same fingerprint, though the camera follows a
/// rival for the second half.
/// </summary>
public class ReplayRoundTripTests
{
    /// <summary>
    /// Plays one match of <paramref name="mode"/> with the scripted player (after <paramref name="prepare"/> set up
    /// the run, when given); the replay it saved.
    /// </summary>
    public static Replay RecordMatch(string mode, int seed, float frameTime = 1f / 30f, Action? prepare = null)
    {
        using var run = new DataFolderRun();
        prepare?.Invoke();
        run.Host.FrameTime = frameTime;
        run.Runtime.Time.FixedDeltaTime = frameTime;
        run.Runtime.Random.Reseed(seed);
        run.Runtime.SetService(new LaunchOptions { Autoplay = true, Mode = mode });
        HarnessWiring.Wire(run.Runtime);
        SceneLoading.Load(StartScene.NAME);
        var recorder = ReplayRecorder.Of(run.Runtime);
        Assert.True(run.Host.RunUntil(() => recorder.LastSaved != null, 40_000), $"no {mode} match was saved");
        var replay = ReplayFile.TryRead(recorder.LastSaved!, out var refusal);
        Assert.True(replay != null, refusal);
        return replay;
    }

    [Theory]
    [InlineData("Timer", 3)]
    [InlineData("SpeedRun", 4)]
    [InlineData("BattleRoyale", 5)]
    [InlineData("Event", 6)]
    public void AMatchRecorded_PlaysBackToTheSameEnd(string mode, int seed)
    {
        var recorded = RecordMatch(mode, seed);
        Assert.Equal(mode, recorded.Mode);

        using var replay = new ReplayRun(recorded);
        for (var i = 0; i < ReplayRun.MAX_START_FRAMES && replay.Playback.State < ReplayState.Playing; i++) replay.Step();
        while (replay.Playback.State == ReplayState.Playing && replay.Playback.FrameIndex < recorded.Frames.Count / 2) replay.Step();
        // The speed run has no rival: the camera is set on the player's hole by hand there.
        var match = replay.Playback.Match!;
        var rival = match.CurrentHoles.FirstOrDefault(h => !h.IsLocalPlayer) ?? match.CurrentHole!;
        while (replay.Playback.State == ReplayState.Playing)
        {
            replay.Step();
            replay.InRun(() => ReplayCamera.Follow(rival));
        }
        var outcome = replay.Playback.Outcome;
        Assert.Equal(rival.SceneObject, replay.Runtime.FindComponent<CameraManager>()!.Target);

        Assert.True(outcome != null, $"the replay's match did not end ({replay.Playback.State} at frame {replay.Playback.FrameIndex} of {replay.Playback.FrameCount})");
        Assert.Equal(recorded.ResultLine, outcome.ResultLine);
        Assert.Equal(recorded.Fingerprint.ToString("x16"), outcome.Fingerprint.ToString("x16"));
        Assert.Equal(replay.Playback.FrameCount, replay.Playback.FrameIndex);
    }
}
