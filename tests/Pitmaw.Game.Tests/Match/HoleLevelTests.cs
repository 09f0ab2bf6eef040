/*
 * Checks how a hole's level and mode together give its size, speed and swallow size. Phases are
 * enabled in the fixture's settings and the mode is set before SetLevel, so the values read
 * afterwards come from that last call.
 */
using Pitmaw.Match;

namespace Pitmaw.Game.Tests.Match;

public class HoleLevelTests
{
    /// <summary>
    /// Levels are held to 1 to 20, so 0 acts as 1 and 25 as 20. Speed climbs evenly from 0.65 to
    /// 2.5: level 10 gives 0.65 + 9 × 1.85 / 19 = 1.5263.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2f, 0.65f)]
    [InlineData(10, 10, 20f, 1.5263f)]
    [InlineData(20, 20, 40f, 2.5f)]
    [InlineData(0, 1, 2f, 0.65f)]
    [InlineData(25, 20, 40f, 2.5f)]
    public void Level_GivesSizeTwiceTheLevel_AndSpeedOnTheLine(int asked, int level, float size, float speed)
    {
        using var f = new MatchFixture();
        var hole = f.MakeHole(level: asked);
        Assert.Equal(level, hole.Level);
        Assert.Equal(size, hole.Size, 3);
        Assert.Equal(speed, hole.Speed, 3);
        Assert.Equal(level, hole.references.fallingObjectTrigger!.CurrentSize);
        Assert.Equal(size, hole.references.sizePieces[0].LocalScale.X, 3);
    }

    /// <summary>
    /// Against the normal rule, frenzy at level 1 triples the size (2 to 6) and gives 1.1 times the
    /// speed; chase at level 20 gives 1.2 times both (40 to 48, 2.5 to 3).
    /// </summary>
    [Theory]
    [InlineData(HoleModeEnum.FrenzyMode, 1, 6f, 0.715f, 9)]
    [InlineData(HoleModeEnum.ChaseMode, 20, 48f, 3.0f, 384)]
    [InlineData(HoleModeEnum.NormalMode, 10, 20f, 1.5263f, 10)]
    public void LocalPlayerInAPhase_UsesThePhaseMultipliers(HoleModeEnum mode, int level, float size, float speed, int swallow)
    {
        using var f = new MatchFixture();
        f.Settings.blackHoleConfig.FrenzyModeEnabled = true;
        var hole = f.MakeHole(playerId: 0, local: true);
        hole.SetMode(mode);
        hole.SetLevel(level, false, 0);
        Assert.Equal(size, hole.Size, 3);
        Assert.Equal(speed, hole.Speed, 3);
        Assert.Equal(swallow, hole.references.fallingObjectTrigger!.CurrentSize);
    }

    [Fact]
    public void BotInAPhase_KeepsTheNormalRule()
    {
        using var f = new MatchFixture();
        f.Settings.blackHoleConfig.ChaseModeEnabled = true;
        var bot = f.MakeHole();
        bot.SetMode(HoleModeEnum.ChaseMode);
        bot.SetLevel(10, false, 0);
        Assert.Equal(20f, bot.Size, 3);
        Assert.Equal(1.526f, bot.Speed, 3);
    }

    [Fact]
    public void WeakOpponent_ChangesOnlyTheLevel()
    {
        using var f = new MatchFixture();
        f.Settings.blackHoleConfig.FrenzyModeEnabled = true;
        var hole = f.MakeHole(playerId: 0, local: true, level: 3);
        hole.SetMode(HoleModeEnum.WeakOpponentMode);
        hole.SetLevel(12, false, 0);
        Assert.Equal(12, hole.Level);
        // Size and swallow size stay those of level 3.
        Assert.Equal(6f, hole.Size, 3);
        Assert.Equal(3, hole.references.fallingObjectTrigger!.CurrentSize);
    }

    [Fact]
    public void LevelChanged_IsRaisedEvenWhenTheLevelStays()
    {
        using var f = new MatchFixture();
        var hole = f.MakeHole(level: 20);
        var raised = new List<int>();
        hole.OnLevelChanged += raised.Add;
        hole.SetLevel(20, false, 0);
        hole.SetLevel(30, false, 0);
        // The event carries the level after limiting, so asking for 30 reports 20.
        Assert.Equal(new[] { 20, 20 }, raised);
    }
}
