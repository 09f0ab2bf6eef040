using Korvane.UI;
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Progression;
using Pitmaw.Home.Layout;
using Pitmaw.Services.Sdk;

namespace Pitmaw.Game.Tests.Layout;

/// <summary>
/// The junkyard at every likely window size, with the advert banner up: its buttons, and the unlock card with
/// its Continue, stand whole in the window above the banner; in a wide window the yard stands whole across it.
/// </summary>
public sealed class JunkyardLayoutTests
{
    public static TheoryData<int, int> Windows()
    {
        var windows = new TheoryData<int, int>();
        foreach (var (w, h) in ScreenRects.Windows) windows.Add(w, h);
        return windows;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheSmashScreenAndTheUnlockCardStandWholeInTheWindow(int width, int height)
    {
        using var run = new JunkyardRun("200,500,1000", total: 300, collected: 600);
        new PanelScreens(new MardrelOptions()).SetBannerVisible(true);
        CanvasSystem.Of(run.Host.Runtime).ScreenSize = new(width, height);
        Assert.True(run.Host.RunUntil(() => JunkyardRun.Shown(run.R.smashButton), 600), "the smash button never showed");
        run.Host.RunFrames(2);
        var name = $"junkyard at {width}x{height}";
        var free = new RectF(0, 0, width, height - BannerSpace.Pixels(run.Host.Runtime));
        var root = run.Host.Runtime.Find("JunkyardCanvas")!;

        // The yard is ground: upright it runs past the sides and the foot on purpose; wide, its fence stands whole.
        var yard = ScreenRects.Of(root.Find("Yard")!);
        if (width > height) Assert.True(yard.X >= 0 && yard.Max.X <= width, $"{name}: the yard {yard} should stand whole across the window");
        var pieces = ScreenRects.Pressables(root, width, height);
        foreach (var (piece, rect) in pieces) ScreenRects.Inside(name, piece, rect, free, "the window above the banner");
        ScreenRects.ApartFromEachOther(name, pieces);

        Assert.True(run.Smash() && run.Press(() => run.R.noThanksButton) && run.Settle(), "the payment never settled");
        Assert.True(run.R.unlockPopup!.ActiveInHierarchy, "a skin unlocks");
        run.Host.RunSeconds(1f);
        var card = ScreenRects.Of(run.R.unlockPopup.Find(JunkyardLandscape.UNLOCK_PANEL)!);
        ScreenRects.Inside(name, "the unlock card", card, free, "the window above the banner");
        ScreenRects.Inside(name, "continue", ScreenRects.Of(run.R.continueButton!.SceneObject), free, "the window above the banner");
        Assert.False(ScreenRects.Overlap(card, ScreenRects.Of(run.R.continueButton.SceneObject)), $"{name}: continue stands clear of the card");
    }
}
