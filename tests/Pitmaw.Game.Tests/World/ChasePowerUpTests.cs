/*
 * Checks the chase power-ups from placement to play: where each town puts them, how small their
 * prototype is, and what a match does with them when it starts. The match tests stand one up with
 * PowerUpAhead before calling Start, because the outcome they look for is whether it is still
 * active after the start. With the chase on, the timer match is then played until the player
 * swallows it.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Game.Tests.BattleRoyale;
using Pitmaw.Game.Tests.Soak;
using Pitmaw.Game.Tests.Timer;
using Pitmaw.Match;
using Pitmaw.Match.Lifecycle;
using Pitmaw.World.Towns;

namespace Pitmaw.Game.Tests.World;

/// <summary>The chase phase's power-ups: authored in every town, kept only where the chase is on, and swallowed to start it.</summary>
public class ChasePowerUpTests(TownsFixture towns) : IClassFixture<TownsFixture>
{
    [Theory]
    [MemberData(nameof(TownsFixture.Names), MemberType = typeof(TownsFixture))]
    public void EveryTownHasItsPowerUpsOnOpenGroundApartFromEachOtherAndFromTheChests(string name)
    {
        var layout = towns.Layouts[name];
        var spots = ChasePowerUps.Spots(layout);
        // One unit is taken off the half size, so in a town with a half size of 100 a spot must
        // lie strictly within 99 of the centre on both axes.
        var half = layout.HalfSize - 1f;

        Assert.Equal(ChasePowerUps.PER_TOWN, spots.Count);
        Assert.All(spots, s => Assert.True(MathF.Abs(s.X) < half && MathF.Abs(s.Z) < half, $"{s} is outside the walls"));
        Assert.DoesNotContain(layout.Props, p => spots.Any(s => p.Footprint.Contains(s.X, s.Z)));
        Assert.All(spots, s => Assert.DoesNotContain(layout.EventChests, c => Vector3.Distance(c, s) < 10f));
        Assert.Equal(spots.Count, spots.Distinct().Count());
    }

    [Fact]
    public void APowerUpIsSmallEnoughForAnyHoleAndCarriesTheChaseLabel()
    {
        var prototype = ChasePowerUps.Create();
        Assert.Equal(1, prototype.SizeClass);
        Assert.True(prototype.FootprintDiagonal <= SizeBands.MaxFootprintDiagonal(1));
        Assert.Contains(ChasePowerUps.LABEL, prototype.Tags);
    }

    /// <summary>A map's power-ups as a town builds them, under their tagged root, one just ahead of the first spawn point.</summary>
    private static SceneObject PowerUpAhead(float x, float z)
    {
        // The prop hangs under a root that carries the tag, so a match can switch off either the
        // root or the prop; the tests read ActiveInHierarchy, which covers both.
        var root = new SceneObject(BaseGameManager.POWER_UPS_TAG) { Tag = BaseGameManager.POWER_UPS_TAG };
        var o = TownProps.Template(ChasePowerUps.Create());
        o.SetParent(root, keepWorldPlacement: false);
        o.Position = new Vector3(x, 0, z);
        o.SetActive(true);
        return o;
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void InATimerMatchWithTheChaseOn_ThePlayerSwallowsAPowerUpAndTheChaseStarts(bool chaseOn, bool kept)
    {
        using var f = new TimerFixture(s =>
        {
            s.startBiggerGameOver.StartBigger = false;
            s.blackHoleConfig.ChaseModeEnabled = chaseOn;
        });
        using var play = new PlayScript(f.Host);
        SceneObject? powerUp = null;
        play.Step("a power-up stands in the town", () => powerUp = PowerUpAhead(0, 0));
        play.Step("start", f.Start);
        play.Expect(kept ? "the power-up is kept" : "the power-up is put away", () => powerUp!.ActiveInHierarchy == kept);
        // A power-up that was put away cannot be swallowed, so the chase-off case ends here.
        if (!kept) return;
        // The player's position is read when the step runs, after the start has placed the player,
        // so the power-up stands 6 units along Z from the actual spot.
        play.Step("the power-up is put before the player", () =>
            powerUp!.Position = f.Player.CurrentPosition + new Vector3(0, 0, 6));
        // Both positions are read afresh each time the stick is steered, so the aim holds while
        // the player moves.
        play.Until("the player swallows it and the chase starts", () => f.Player.HoleMode == HoleModeEnum.ChaseMode, 12,
            () => play.StickTowards(f.Player.CurrentPosition, powerUp!.Position));
        play.Expect("every rival is weakened", () => f.Bots.All(b => b.HoleMode == HoleModeEnum.WeakOpponentMode));
    }

    [Fact]
    public void TheBattleRoyaleOffersNoChase_SoItsTownsPowerUpsArePutAway()
    {
        using var f = new BattleRoyaleFixture();
        var powerUp = PowerUpAhead(0, 0);
        f.Start();
        Assert.False(powerUp.ActiveInHierarchy);
    }
}
