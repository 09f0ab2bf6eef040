using Korvane.UI;
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Timer;
using Pitmaw.Hud.Labels;
using Pitmaw.Services.Accessibility;

namespace Pitmaw.Game.Tests.Hud.Labels;

public sealed class RivalMarksTests
{
    [Fact]
    public void InAMatchWithThePaletteOn_EveryHoleIsToldApartByItsMarkerOnTagArrowAndRow_AndTurningItOffGivesTheSkinsBack()
    {
        using var f = new TimerFixture(s => s.halfTimeConfig.UseHalfTime = false);
        TestServices.Look().SetColourBlindPalette(true);
        f.Start();
        f.Host.RunSeconds(2f);
        var manager = f.Hud.IndicatorsComponent!;
        var holes = f.Match.CurrentHoles.ToList();

        // Step 1: every hole's tag leads with its own marker, and no two holes share one.
        var markers = holes.Select(h => RivalMarks.MarkerOf(h.PlayerId)).ToList();
        Assert.Equal(holes.Count, markers.Distinct().Count());
        foreach (var hole in holes)
            Assert.StartsWith(RivalMarks.MarkerOf(hole.PlayerId) + " ", hole.references.pseudoText!.Text.TrimStart('!', ' '));

        // Step 2: rivals' arrows and tags wear their palette colours, all different; the player keeps the skin's.
        foreach (var arrow in manager.Indicators)
        {
            var target = arrow.Target!;
            Assert.Contains(RivalMarks.MarkerOf(target.PlayerId) + " " + target.Pseudo, arrow.nameText!.Text);
            if (!arrow.Danger) Assert.Equal(RivalMarks.ColourOf(target.PlayerId), arrow.arrowImage!.Color);
        }
        Assert.Equal(f.Bots.Count(), f.Bots.Select(b => RivalMarks.ColourOf(b.PlayerId)).Distinct().Count());
        Assert.Equal(f.Player.CurrentSkinParameters!.shadowColor, f.Player.references.pseudoText!.Color);

        // Step 3: the live ranking's rows lead with the marker of the hole they show.
        var rows = f.Hud.RankingComponent!.rankingElements.Where(r => r.SceneObject.ActiveSelf).ToList();
        Assert.NotEmpty(rows);
        Assert.All(rows, r => Assert.Contains(r.scoreText!.Text[..1], RivalMarks.Markers));

        // Step 4: off again mid-match, the names and colours are the skins' own within a frame (rows at their next refresh).
        TestServices.Look().SetColourBlindPalette(false);
        f.Host.RunSeconds(1.5f);
        foreach (var arrow in manager.Indicators.Where(a => !a.Danger))
        {
            Assert.Equal(arrow.Target!.Pseudo, arrow.nameText!.Text);
            Assert.Equal(LabelRim.Readable(arrow.Target.CurrentSkinParameters!.mainColor, Contrast.LARGE_TEXT), arrow.arrowImage!.Color);
        }
        Assert.All(f.Bots.Where(b => !b.references.pseudoText!.Text.StartsWith('!')), b => Assert.Equal(b.Pseudo, b.references.pseudoText!.Text));
        Assert.All(f.Hud.RankingComponent.rankingElements.Where(r => r.SceneObject.ActiveSelf),
            r => Assert.DoesNotContain(r.scoreText!.Text[..1], RivalMarks.Markers));
    }

    [Fact]
    public void TheTwentyHolesOfABattleRoyaleNeverShareBothMarkerAndColour()
    {
        var pairs = Enumerable.Range(0, 20).Select(id => (RivalMarks.MarkerOf(id), RivalMarks.ColourOf(id))).ToList();
        Assert.Equal(20, pairs.Distinct().Count());
        Assert.Equal(RivalMarks.Palette[0], RivalMarks.ColourOf(1));
        Assert.Equal(RivalMarks.MarkerOf(-1), RivalMarks.Markers[^1]);
    }
}
