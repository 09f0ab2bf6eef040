/*
 * Saves 33 one-frame matches at set times into a fresh data folder, then checks which ones the
 * replays folder still lists, in what order, and that each can be read.
 */
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Services;
using Pitmaw.Replays;

namespace Pitmaw.Game.Tests.Replays;

/// <summary>The replays folder keeps the newest twenty and the best of each mode, and nothing else.</summary>
public class ReplayFolderTests
{
    private static Replay Match(string mode, int score) =>
        new(BuildVersion.Text, ReplayFileTests.Start() with { Mode = mode },
            [new ReplayFrame(1f / 60f, 0, 0, default, default, 1280, 720)], score, $"{mode} {score}", 1);

    [Fact]
    public void SavingManyMatches_KeepsTheNewestTwentyAndEachModesBest()
    {
        using var run = new DataFolderRun();
        var start = new DateTime(2027, 1, 4, 6, 0, 0, DateTimeKind.Utc);
        ReplayFolder.Save(Match("SpeedRun", 900), start);
        ReplayFolder.Save(Match("Timer", 5000), start.AddMinutes(1));
        ReplayFolder.Save(Match("Timer", 10), start.AddMinutes(2));
        for (var i = 0; i < 30; i++) ReplayFolder.Save(Match("Timer", 100 + i), start.AddMinutes(10 + i));
        File.WriteAllText(Path.Combine(ReplayFolder.Path, "notes.txt"), "the player's own");

        var kept = ReplayFolder.List();

        Assert.Equal(22, kept.Count);
        // The last twenty saves scored 110 to 129 and are listed newest first. Timer 10 and 100 to
        // 109 are gone, being neither recent nor best.
        Assert.Equal(Enumerable.Range(110, 20).Reverse(), kept.Take(20).Select(e => e.Score));
        // The two older bests follow by the same order of time: Timer was saved a minute after
        // SpeedRun.
        Assert.Equal([("Timer", 5000), ("SpeedRun", 900)], kept.Skip(20).Select(e => (e.Mode, e.Score)));
        Assert.All(kept, e => Assert.Equal("City", e.Map));
        // Sorted here so that the test does not depend on the order the modes come in.
        Assert.Equal([("Timer", 5000), ("SpeedRun", 900)], ReplayFolder.BestOfEachMode(kept).Select(e => (e.Mode, e.Score)).OrderByDescending(b => b.Score));
        Assert.True(File.Exists(Path.Combine(ReplayFolder.Path, "notes.txt")));
        Assert.All(kept, e => Assert.NotNull(ReplayFile.TryRead(e.Path, out _)));
    }
}
