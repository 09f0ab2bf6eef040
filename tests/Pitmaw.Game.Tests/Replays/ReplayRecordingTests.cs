/*
 * Plays a short Timer match with stick values set by hand, then reads back the one replay it
 * saved. The live match stays open while the file is checked, so its summary and points serve as
 * the expected values. The remaining checks cover the settings, profile and clocks stored at the
 * start, and the steering stored frame by frame.
 */
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Timer;
using Pitmaw.Replays;

namespace Pitmaw.Game.Tests.Replays;

/// <summary>A match played to its end leaves its replay in the folder: the steering it was played with, frame by frame.</summary>
public class ReplayRecordingTests
{
    private const string SETTINGS = """
        { "HalfTimeConfig": { "UseHalfTime": false }, "ExtraTimeConfig": { "ExtraTimeEnabled": false } }
        """;

    [Fact]
    public void ATimerMatchPlayedToItsEnd_IsSavedWithItsSteeringAndResult()
    {
        using var run = new TimerRun(frameTime: 1f / 20f, remoteConfig: SETTINGS);
        var match = run.OpenMatch();
        Assert.True(run.Host.RunUntil(() => match.HasGameStarted, 200));

        run.Runtime.Input.SetAxis("Horizontal", 0.71f);
        run.Runtime.Input.SetAxis("Vertical", -0.3f);
        run.Host.RunFrames(40);
        run.Runtime.Input.SetAxis("Horizontal", 0f);
        run.Runtime.Input.SetAxis("Vertical", 1f);
        // Cuts the wait for the end: two seconds are 40 frames at this frame time, well inside the
        // limit of 400.
        match.Clock!.SecondsLeft = 2;
        Assert.True(run.Host.RunUntil(() => match._hasGameEnded, 400));
        run.Host.RunFrames(5);

        var saved = Assert.Single(ReplayFolder.List());
        var replay = ReplayFile.TryRead(saved.Path, out var refusal);
        Assert.True(replay != null, refusal);
        Assert.Equal(("Timer", "City"), (replay.Mode, replay.Map));
        Assert.NotEqual(0, replay.Start.Seed);
        Assert.Equal(match.Summary(), replay.ResultLine);
        Assert.Equal(match.CurrentHole!.Points, replay.Score);
        Assert.Contains("\"ExtraTimeEnabled\": false", replay.Start.RemoteSettings.Replace("\":false", "\": false"));
        Assert.Contains("\"Rank\"", replay.Start.Profile);
        Assert.Equal(1f / 20f, replay.Start.Clocks.FixedDeltaTime);
        Assert.All(replay.Frames, f => Assert.Equal(1f / 20f, f.DeltaTime));
        // The stick is stored in steps of 1/32: 0.71 * 32 = 22.72 is kept as 23, -0.3 * 32 = -9.6
        // as -10, and the full push of the last frame as 32.
        Assert.Contains(replay.Frames, f => (f.StickX, f.StickZ) == (23, -10));
        Assert.Equal((0, 32), (replay.Frames[^1].StickX, replay.Frames[^1].StickZ));
    }
}
