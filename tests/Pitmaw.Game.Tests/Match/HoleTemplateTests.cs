/*
 * Builds holes from the real template and checks that a clone is wired to its own parts and that
 * those parts follow its state. Spawn clones, places and activates a hole; the tests then change
 * level, skin, mode or life and step the fixture's host so that animations and gauges can advance.
 * Size pieces end at twice the level, so level 5 means a scale of 10.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Match.Content;

namespace Pitmaw.Game.Tests.Match;

public class HoleTemplateTests
{
    /// <summary>
    /// The id is assigned after activation, so code that runs on activation does not see it yet.
    /// </summary>
    private static Hole Spawn(Hole template, int id, Vector3 at)
    {
        var clone = template.SceneObject.Clone();
        clone.Position = at;
        clone.SetActive(true);
        var hole = clone.GetComponent<Hole>()!;
        hole.PlayerId = id;
        return hole;
    }

    [Fact]
    public void Clones_OwnTheirPieces_AndTheDetectionVolumeSitsTwoLevelsBelowTheHole()
    {
        using var f = new MatchFixture();
        var template = HoleTemplateBuilder.BuildTemplate();
        var a = Spawn(template, 1, Vector3.Zero);
        var b = Spawn(template, 2, new Vector3(30, 0, 0));
        // A clone that kept the template's references would resize or relayer another hole's
        // pieces. The second clone and the descendant checks are there to expose such sharing.
        Assert.NotSame(a.references, b.references);
        Assert.All(a.references.sizePieces, p => Assert.True(p.IsDescendantOf(a.SceneObject)));
        // Walking up exactly two parents fixes the depth of the detection volume in the hierarchy;
        // inserting a node between them breaks this.
        Assert.Same(a, a.references.fallingObjectTrigger!.SceneObject.Parent!.Parent!.GetComponent<Hole>());
        Assert.Same(a.references.crown, a.references.crownObject!.GetComponent<HoleCrown>());
        Assert.NotNull(a.Models);
        Assert.Single(a.SceneObject.Runtime.FindAllWithTag(FallingObjectBehaviour.PIPE_BOTTOM_TAG), o => o.IsDescendantOf(a.SceneObject));
    }

    [Fact]
    public void LayerIndex_PutsSolidsAndVolumesOnTheHolesOwnLayers()
    {
        using var f = new MatchFixture();
        var hole = Spawn(HoleTemplateBuilder.BuildTemplate(), 1, Vector3.Zero);
        hole.SetHoleLayerIndex(4);
        // Solids take the AlternateHole layer, volumes the Hole layer, and pieces that enter are
        // moved to InHole. All three must carry the same index, because InHole collides with the
        // AlternateHole of its own index and no other.
        Assert.All(hole.references.colliderObjects, o => Assert.Equal(HoleLayers.AlternateHole(4), o.Layer));
        Assert.All(hole.references.triggerObjects, o => Assert.Equal(HoleLayers.Hole(4), o.Layer));
        Assert.Equal(HoleLayers.InHole(4), hole.references.fallingObjectTrigger!.LayerOnEnter);
    }

    [Fact]
    public void Gauges_ShowName_Experience_AndCountdown()
    {
        using var f = new MatchFixture(frameTime: 0.5f);
        var hole = Spawn(HoleTemplateBuilder.BuildTemplate(), 1, Vector3.Zero);
        var skin = DefaultSkinBuilder.Build();
        hole.SetSkin(skin);
        hole.SetPseudo("Rival");
        hole.SetLevel(1, false, 0);
        f.Host.Step();
        // 5 of the 10 XP needed fills half the bar.
        hole.AddXp(5, 10, 17);
        Assert.Equal("Rival", hole.references.pseudoText!.Text);
        Assert.Equal(skin.shadowColor, hole.references.pseudoText.Color);
        Assert.Equal(0.5f, hole.references.xpBarImage!.FillAmount, 3);
        hole.Die(respawn: true);
        f.Host.Step();
        Assert.Equal("5", hole.references.deathTimerText!.Text);
        Assert.InRange(hole.references.deathTimerImage!.FillAmount, 0.7f, 0.81f);
    }

    [Fact]
    public void Death_ShrinksThePieces_AndRespawnGrowsThemBack()
    {
        using var f = new MatchFixture(frameTime: 0.05f);
        var hole = Spawn(HoleTemplateBuilder.BuildTemplate(), 1, Vector3.Zero);
        hole.SetLevel(5, false, 0);
        f.Host.Step();
        hole.Die(respawn: true);
        // The first 0.3 s covers the shrinking. The 5 s that follow carry the hole past its
        // respawn delay, and another 0.3 s lets the pieces grow back to 10.
        f.Host.RunSeconds(0.3f);
        Assert.All(hole.references.sizePieces, p => Assert.Equal(0f, p.LocalScale.X, 3));
        f.Host.RunSeconds(5f);
        Assert.False(hole.IsDead);
        f.Host.RunSeconds(0.3f);
        Assert.All(hole.references.sizePieces, p => Assert.Equal(10f, p.LocalScale.X, 2));
    }

    [Fact]
    public void AnimatedResize_WaitsForItsDelay_ThenSettlesOnTheSize()
    {
        using var f = new MatchFixture(frameTime: 0.05f);
        var hole = Spawn(HoleTemplateBuilder.BuildTemplate(), 1, Vector3.Zero);
        hole.SetLevel(1, false, 0);
        f.Host.Step();
        hole.SetLevel(6, true, 1f);
        // Size changes at once while the visible pieces wait: at 0.9 s, inside the 1 s delay, they
        // still have level 1's scale of 2, and by 1.7 s they have reached 12.
        Assert.Equal(12f, hole.Size);
        f.Host.RunSeconds(0.9f);
        Assert.Equal(2f, hole.references.sizePieces[0].LocalScale.X, 3);
        f.Host.RunSeconds(0.8f);
        Assert.Equal(12f, hole.references.sizePieces[0].LocalScale.X, 2);
    }

    [Fact]
    public void ABotDressedAfterItsLevelWearsItsSkinAtThatLevelsSize()
    {
        using var f = new MatchFixture();
        var bot = Spawn(HoleTemplateBuilder.BuildTemplate(), 3, Vector3.Zero);
        // The level is set while the bot has no skin, so dressing it must pass the current size
        // on. Level 10 is nine steps above level 1, hence 9 / 19.
        bot.SetLevel(10, false, 0);
        Pitmaw.Modes.MatchSpawning.DressBot(bot, 0, [DefaultSkinBuilder.Build()], ["Rival"]);
        Assert.Equal(9 / 19f, bot.CurrentSkin!.CurrentSize, 4);
    }

    [Fact]
    public void PhaseSkins_SwapOnModeChange_AndTheSameModeChangesNothing()
    {
        using var f = new MatchFixture();
        var hole = Spawn(HoleTemplateBuilder.BuildTemplate(), 0, Vector3.Zero);
        hole.SetSkin(DefaultSkinBuilder.Build());
        var special = DefaultSkinBuilder.Build().skinTemplate!;
        hole.SetSpecialSkin(special);
        var normal = hole.CurrentSkin!;
        hole.SetMode(HoleModeEnum.FrenzyMode);
        var phase = hole.CurrentSkin!;
        Assert.NotSame(normal, phase);
        Assert.False(normal.SceneObject.ActiveSelf);
        Assert.True(phase.SceneObject.ActiveSelf);

        // Showing the normal skin by hand is a probe: if setting the same mode again redid the
        // swap, this skin would be hidden once more.
        normal.Show(true);
        hole.SetMode(HoleModeEnum.FrenzyMode);
        Assert.True(normal.SceneObject.ActiveSelf);

        hole.SetMode(HoleModeEnum.WeakOpponentMode);
        Assert.False(hole.Models!.ActiveSelf);
        hole.SetMode(HoleModeEnum.NormalMode);
        Assert.True(hole.Models.ActiveSelf);
        Assert.Same(normal, hole.CurrentSkin);
        Assert.False(phase.SceneObject.ActiveSelf);
        // Giving the same special skin again must not add another instance; the parent keeps two
        // children, the normal skin and the phase skin.
        hole.SetSpecialSkin(special);
        Assert.Equal(2, hole.references.skinParent!.Children.Count);
    }

    [Fact]
    public void InstantResize_CancelsAResizeStillPlaying()
    {
        using var f = new MatchFixture(frameTime: 0.05f);
        var hole = Spawn(HoleTemplateBuilder.BuildTemplate(), 1, Vector3.Zero);
        hole.SetLevel(1, false, 0);
        f.Host.Step();
        hole.SetLevel(6, true, 0f);
        f.Host.RunSeconds(0.1f);
        // The resize towards 12 is 0.1 s old here. If it kept running it would overwrite the
        // instant size, so the second that follows must still end at 16.
        hole.SetLevel(8, false, 0);
        f.Host.RunSeconds(1f);
        Assert.Equal(16f, hole.references.sizePieces[0].LocalScale.X, 3);
    }
}
