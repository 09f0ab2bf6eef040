/*
 * Runs a real timer match and checks which rivals get an arrow at the screen's edge, where the
 * arrows sit and when one carries the danger mark. The test changes the levels of one far rival
 * and of the player, steps the host so the indicators catch up, then reads arrows and name tags.
 * Its three stages share that one match, so their order matters.
 */
using System.Numerics;
using Pitmaw.Game.Tests.Timer;
using Pitmaw.Hud;
using Pitmaw.Hud.Labels;
using Pitmaw.Match;

namespace Pitmaw.Game.Tests.Hud.Labels;

public sealed class RivalArrowsInAMatchTests
{
    [Fact]
    public void OnlyTheNeededRivalsKeepAnArrow_NoneOnTheInterfaceOrOnAnother_AndOneThatCanEatThePlayerIsMarked()
    {
        // Half time is switched off so that it cannot interrupt the match.
        using var f = new TimerFixture(s => s.halfTimeConfig.UseHalfTime = false);
        f.Start();
        var manager = f.Hud.IndicatorsComponent!;
        float Away(Hole h) => Vector3.Distance(h.CurrentPosition, f.Player.CurrentPosition);
        var nearest = f.Bots.OrderBy(Away).Take(RivalSelection.NEAREST).ToHashSet();
        // The farthest bot is chosen so that its arrow is owed to its size and not to its
        // distance.
        var big = f.Bots.OrderBy(Away).Last();
        big.SetLevel(12, false, 0);
        f.Host.Step();
        f.Host.Step();

        var shown = manager.Indicators.Where(i => i.SceneObject.ActiveSelf).ToList();
        Assert.NotEmpty(shown);
        Assert.All(shown, i => Assert.True(nearest.Contains(i.Target!) || i.Target == big, $"{i.Target!.Pseudo} has an arrow"));
        var bigArrow = manager.Indicators.Single(i => i.Target == big);
        Assert.True(bigArrow.Danger);
        Assert.True(bigArrow.SceneObject.ActiveSelf, "the rival that can eat the player lost its arrow");
        Assert.Equal($"! {big.Pseudo} !", bigArrow.nameText!.Text);
        Assert.Equal($"! {big.Pseudo} !", big.references.pseudoText!.Text);
        // A rival with an arrow is named once: its tag over the hole (just inside the edge, perhaps) stays hidden.
        Assert.All(shown, i => Assert.True(i.Target!.references.pseudoText!.Crowded, $"{i.Target.Pseudo} named twice"));
        Assert.NotEmpty(manager.Labels.Reserved);
        foreach (var arrow in shown)
        {
            var at = arrow.ScreenBounds;
            // Bounds are compared as placed on screen, first with the interface's reserved areas,
            // then with each other arrow.
            Assert.DoesNotContain(manager.Labels.Reserved, r => LabelPlacement.Overlap(at, r));
            Assert.DoesNotContain(shown, o => o != arrow && LabelPlacement.Overlap(at, o.ScreenBounds));
        }

        // Once the player has outgrown it, the mark goes.
        f.Player.SetLevel(14, false, 0);
        // Level 14 now beats the rival's 12, and a single frame must be enough to drop the mark
        // from both arrow and tag.
        f.Host.Step();
        Assert.False(bigArrow.Danger);
        Assert.Equal(big.Pseudo, big.references.pseudoText!.Text);

        // A dead player cannot be eaten: no mark while it waits.
        f.Player.SetLevel(1, false, 0);
        // Back at level 1 the player is small enough to be eaten again, so only its death can
        // account for the missing mark.
        f.Player.Die(true);
        f.Host.Step();
        Assert.False(bigArrow.Danger);
    }
}
