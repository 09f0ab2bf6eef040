/*
 * Drives the frenzy panel by direct calls, with no match running, and reads back its animator
 * states, flags and bar image. xUnit builds a new instance of the class for each test case, so
 * each one gets its own HudFixture, which Dispose tears down. Kills and phase changes are checked
 * after the host has run for a moment, while the flags set by Show are read straight away.
 */
using Pitmaw.Engine;
using Pitmaw.Hud;

namespace Pitmaw.Game.Tests.Hud;

public sealed class FrenzyPanelTests : IDisposable
{
    private readonly HudFixture _hud = new();

    public FrenzyPanelTests() => _hud.Settings.blackHoleConfig.FrenzyModeEnabled = true;

    public void Dispose() => _hud.Dispose();

    private UIFrenzyPanel Panel => _hud.Ui.FrenzyPanelComponent!;

    private string[] Marks() => Panel.frenzyKillListItems.Select(m => m.CurrentState ?? "").ToArray();

    [Fact]
    public void KillsLightTheirMarks_AFrenzyHidesThem_AndItsEndBringsThemBackEmpty()
    {
        Panel.Show();
        Panel.OnKilledOpponent(1);
        Panel.OnKilledOpponent(2);
        _hud.Run(0.1f);
        Assert.Equal([HudAnimations.LIT, HudAnimations.LIT, HudAnimations.EMPTY], Marks());
        Assert.Equal(HudAnimations.STREAK, Panel.animator!.CurrentState);

        // The third kill and the frenzy's start come with no frame between them, so the marks must
        // end up hidden even though one was just asked to light.
        Panel.OnKilledOpponent(3);
        Panel.OnStartFrenzyMode();
        Panel.SetFillAmount(0.4f);
        _hud.Run(0.1f);
        Assert.Equal(HudAnimations.FRENZY, Panel.animator.CurrentState);
        Assert.All(Marks(), m => Assert.Equal(HudAnimations.HIDDEN, m));
        Assert.Equal(0.4f, Panel.frenzyBar!.fillAmount, 3);

        Panel.OnEndFrenzyMode();
        _hud.Run(0.1f);
        Assert.Equal(HudAnimations.STREAK, Panel.animator.CurrentState);
        Assert.All(Marks(), m => Assert.Equal(HudAnimations.EMPTY, m));
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    public void ShowingThePanelSetsWhichPhasesAreOn(bool frenzy, bool chase, bool marksVisible)
    {
        // Both flags go in before Show, which copies them to the animators. The marks follow the
        // frenzy flag: with only the chase on they stay hidden.
        _hud.Settings.blackHoleConfig.FrenzyModeEnabled = frenzy;
        _hud.Settings.blackHoleConfig.ChaseModeEnabled = chase;

        Panel.Show();

        Assert.Equal(frenzy, Panel.animator!.GetBool(UIFrenzyPanel.IS_FRENZY_MODE));
        Assert.Equal(chase, Panel.animator.GetBool(UIFrenzyPanel.IS_CHASE_MODE));
        Assert.All(Panel.frenzyKillListItems, m => Assert.Equal(marksVisible, m.GetBool(UIFrenzyPanel.IS_VISIBLE)));
    }

    [Fact]
    public void ThePhaseBarIsCutFromItsLeftEndWhileItsStripesScroll()
    {
        Panel.Show();
        Panel.OnStartFrenzyMode();
        var image = Panel.frenzyBar!.SceneObject.GetComponent<UIImage>()!;
        // Half a fill halves the image's scale and its UV width together, so the stripes keep
        // their size instead of being squeezed.
        Panel.SetFillAmount(0.5f);
        _hud.Run(1f);

        Assert.Equal(0.5f, image.SceneObject.LocalScale.X, 3);
        Assert.Equal(0.5f, image.UVRect.Width, 3);
        Assert.Equal(0f, image.Rect.Pivot.X);
        Assert.InRange(image.UVRect.X, 0.4f, 0.6f);
        Assert.Equal(FrenzyBarStripes.Sprite, image.Sprite);
    }

    [Fact]
    public void TheCheatShowsThePanelWithTheMarksHidden()
    {
        Panel.CheatFrenzyMode();

        Assert.All(Panel.frenzyKillListItems, m => Assert.False(m.GetBool(UIFrenzyPanel.IS_VISIBLE)));
    }
}
