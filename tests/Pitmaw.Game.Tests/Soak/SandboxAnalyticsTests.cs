/*
 * Plays the sandbox scene in a temporary run and reads back the analytics events and crash keys it
 * leaves. One test ends the match through FinishGame, the other by moving on to the next run while
 * the match is still going. The scene's assembly has to be discovered before it can be loaded by
 * name.
 */
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Services;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Harness.Sandbox;
using Pitmaw.Services.Sdk;

namespace Pitmaw.Game.Tests.Soak;

/// <summary>A seeded sandbox match, headless, reports its start and finish as the dashboards expect.</summary>
public class SandboxAnalyticsTests
{
    [Fact]
    public void ASeededSandboxMatch_LeavesItsStartAndFinishInTheAnalyticsFile_AndSetsTheCrashKeys()
    {
        using var run = new DataFolderRun();
        SceneLoading.Discover(typeof(SandboxScene).Assembly);
        SceneLoading.Load("Sandbox");
        run.Host.RunFrames(120);
        var manager = (SandboxGameManager)BaseGameManager.Instance!;

        manager.FinishGame();

        var started = AnalyticsFile.Last(run, "game_started");
        Assert.Equal(1, started.GetProperty("game_count").GetInt32());
        var finished = AnalyticsFile.Last(run, "game_finished");
        // The names are compared in order, so moving a property fails as well as renaming one.
        Assert.Equal(["kills", "rank_level", "game_mode", "leaderboard_position", "skin", "death_count", "mass_collected"],
            AnalyticsFile.PropertyNames(finished));
        Assert.False(finished.GetProperty("won").GetBoolean());
        Assert.Equal("Skin_Classic", finished.GetProperty("properties").GetProperty("skin").GetString());
        Assert.Equal(manager.CurrentHole!.Points, finished.GetProperty("score").GetDouble());
        Assert.Equal(1, Mardrel.GameCount);
        var keys = AnalyticsFile.CrashKeys();
        Assert.Matches(@"^@\d+(\.\d+)?$", keys["GameStarted"]);
        Assert.Matches(@"^@\d+(\.\d+)?$", keys["GameEnded"]);
        // The 120 frames played in between must show as two different times.
        Assert.NotEqual(keys["GameStarted"], keys["GameEnded"]);
    }

    [Fact]
    public void QuittingDuringASandboxMatch_EndsItSoTheFinishIsReported()
    {
        using var run = new DataFolderRun();
        SceneLoading.Discover(typeof(SandboxScene).Assembly);
        SceneLoading.Load("Sandbox");
        run.Host.RunFrames(30);

        run.NextRun();

        // Exactly one finish is allowed: none means the quit lost it, two that it was reported
        // twice.
        Assert.Single(AnalyticsFile.Lines(run), l => l.GetProperty("event").GetString() == "game_finished");
    }
}
