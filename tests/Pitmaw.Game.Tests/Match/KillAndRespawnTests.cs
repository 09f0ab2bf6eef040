/*
 * Covers who may eat whom, what a kill does to the victim, and how a death ends: in a respawn, in
 * a revive after a video, or in the end of the match. Holes come from the fixture and report to a
 * SandboxGameManager once they are added as participants. The tests then run time past the
 * five-second countdown and read IsDead, the level and the manager's flags. ReviveTests starts
 * from the same dead player as the local-player cases here.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Harness.Sandbox;

namespace Pitmaw.Game.Tests.Match;

public class KillAndRespawnTests
{
    /// <summary>A sandbox match whose local level-3 player has just died, to respawn.</summary>
    internal static (SandboxGameManager Manager, Hole Player) MakeDeadLocalPlayer(MatchFixture f)
    {
        var manager = new SceneObject("Manager").AddComponent<SandboxGameManager>();
        var player = f.MakeHole(playerId: 0, local: true, level: 3);
        manager.AddParticipant(player);
        f.Host.Step();
        player.Die(respawn: true);
        return (manager, player);
    }

    /// <summary>
    /// A hole's radius equals its level here, so the reach is the difference in levels: 10 against
    /// 5 eats at distance 5 exactly but not at 5.05, and 11 against 10 reaches just 1. Equal levels
    /// never eat, even at distance 0.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 0f, false)]
    [InlineData(10, 5, 5f, true)]
    [InlineData(10, 5, 5.05f, false)]
    [InlineData(5, 10, 0f, false)]
    [InlineData(11, 10, 0.9f, true)]
    [InlineData(11, 10, 1.1f, false)]
    public void OnlyAStrictlyBiggerHoleWhollyCovering_EatsTheOther(int eaterLevel, int victimLevel, float distance, bool eats)
    {
        using var f = new MatchFixture();
        var eater = f.MakeHole(playerId: 1, level: eaterLevel);
        var victim = f.MakeHole(playerId: 2, level: victimLevel);
        victim.SceneObject.Position = new Vector3(distance, 0, 0);
        Assert.Equal(eats, HoleCore.CanEat(eater, victim));
        if (eats) Assert.False(HoleCore.CanEat(victim, eater));
    }

    [Fact]
    public void CoreOverlap_ReportsTheKill_AndTheVictimRespawnsFiveSecondsLater()
    {
        using var f = new MatchFixture(frameTime: 0.1f);
        var manager = new SceneObject("Manager").AddComponent<SandboxGameManager>();
        var eater = f.MakeHole(playerId: 1, level: 10);
        var victim = f.MakeHole(playerId: 2, level: 4);
        manager.AddParticipant(eater);
        manager.AddParticipant(victim);
        eater.references.core!.SceneObject.Tag = HoleCore.PIPE_CORE_TAG;
        victim.references.core!.SceneObject.Tag = HoleCore.PIPE_CORE_TAG;
        f.Host.Step();
        // The smaller hole tests first and must achieve nothing. The second call makes the kill,
        // and the third repeats it on a victim already dead, so the report count has to stay at 1.
        victim.references.core.TestOverlap(eater.references.core.SceneObject);
        eater.references.core.TestOverlap(victim.references.core.SceneObject);
        eater.references.core.TestOverlap(victim.references.core.SceneObject);
        Assert.Equal(1, manager.KillReports);
        Assert.True(victim.IsDead);
        Assert.False(victim.references.core.SceneObject.ActiveSelf);
        Assert.False(victim.references.triggerObjects[0].ActiveSelf);
        // 4.8 s is just short of the five-second delay, so the text still reads 1; 0.4 s more
        // takes it past. The victim returns at its old level 4, which gives the scale of 8.
        f.Host.RunSeconds(4.8f);
        Assert.True(victim.IsDead);
        Assert.Equal("1", victim.DeathTimerText);
        f.Host.RunSeconds(0.4f);
        Assert.False(victim.IsDead);
        Assert.Equal(4, victim.Level);
        Assert.True(victim.references.triggerObjects[0].ActiveSelf);
        Assert.Equal(8f, victim.references.sizePieces[0].LocalScale.X, 3);
    }

    [Fact]
    public void CountdownDigits_ReadFiveDownToOne()
    {
        using var f = new MatchFixture(frameTime: 0.5f);
        var hole = f.MakeHole();
        f.Host.Step();
        hole.Die(respawn: true);
        var digits = new List<string>();
        // The text is the remaining time rounded up: 4.5 s reads 5, then 4.0 and 3.5 both read 4.
        // The tenth half-second brings the hole back, so nine digits are collected, not ten.
        for (var i = 0; i < 10; i++)
        {
            f.Host.Step();
            if (hole.IsDead) digits.Add(hole.DeathTimerText);
        }
        Assert.Equal(new[] { "5", "4", "4", "3", "3", "2", "2", "1", "1" }, digits);
    }

    /// <summary>
    /// With revive by video on, an unanswered countdown ends the match, while a player marked as
    /// watching stays dead with the match still open. With it off, the player simply respawns.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, true)]
    [InlineData(true, true, true, false)]
    [InlineData(false, false, false, false)]
    public void LocalPlayer_DeathEnds_InAMatchEnd_AWaitForTheVideo_OrARespawn(
        bool reviveWithVideo, bool watching, bool staysDead, bool matchEnds)
    {
        using var f = new MatchFixture(frameTime: 0.1f);
        f.Settings.generalConfig.ReviveWithRV = reviveWithVideo;
        var (manager, player) = MakeDeadLocalPlayer(f);
        if (watching) player.WatchingRV();
        f.Host.RunSeconds(5.5f);
        Assert.Equal(staysDead, player.IsDead);
        Assert.Equal(matchEnds, manager._hasGameEnded);
    }

    [Fact]
    public void DeathWithoutRespawn_IsForGood()
    {
        using var f = new MatchFixture(frameTime: 0.5f);
        var bot = f.MakeHole();
        f.Host.Step();
        bot.Die(respawn: false);
        f.Host.RunSeconds(10f);
        Assert.True(bot.IsDead);
    }
}

/// <summary>
/// Replays the local player's death with a video service whose answer is fixed in advance, and
/// checks that a watched video brings the player back two levels up while an unwatched one ends the
/// match.
/// </summary>
public class ReviveTests
{
    private sealed class Video(bool watched) : Pitmaw.Services.Ads.IAdverts
    {
        public readonly List<string> Shown = new();
        public void ShowInterstitial(string placement, Action closed) => closed();

        /// <summary>
        /// The callback runs before this method returns, so the revive code sees its answer within
        /// the same call.
        /// </summary>
        public void ShowRewarded(string placement, Action<bool> completed)
        {
            Shown.Add(placement);
            completed(watched);
        }
    }

    [Theory]
    [InlineData(true, false, 5)]
    [InlineData(false, true, 3)]
    public void WatchedVideo_RevivesTwoLevelsBigger_OtherwiseTheMatchEnds(bool watched, bool ends, int level)
    {
        using var f = new MatchFixture(frameTime: 0.1f);
        var video = new Video(watched);
        Pitmaw.Services.GameServices.Register<Pitmaw.Services.Ads.IAdverts>(video);
        var (manager, player) = KillAndRespawnTests.MakeDeadLocalPlayer(f);
        f.Host.RunSeconds(1f);
        HoleRevive.WatchVideoToRevive(player);
        // Together with the second before it, this runs 7 s after the death, so the ordinary
        // countdown has passed as well. The player died at level 3: a watched video gives 5,
        // otherwise the level stays put.
        f.Host.RunSeconds(6f);
        Assert.Equal(new[] { "revive_bigger" }, video.Shown);
        Assert.Equal(ends, manager._hasGameEnded);
        Assert.Equal(!watched, player.IsDead);
        Assert.Equal(level, player.Level);
    }
}
