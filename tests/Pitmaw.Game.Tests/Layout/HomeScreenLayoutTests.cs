/*
 * Opens the home screen or one of its popups in a window of a given size, raises the advert banner
 * and measures what can be pressed. Each test sets the window size before starting the HomeRun,
 * lets the animations run out, and then compares screen rectangles with the area the banner leaves
 * free. Open does the player's part of reaching a screen and returns the panel to measure. The
 * other two tests cover the consent card, which must keep clear of the home buttons, and the mode
 * picker, which changes form with the window's shape.
 */
using Korvane.UI;
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Home;
using Pitmaw.Home;
using Pitmaw.Progression.Daily;
using Pitmaw.Services.Sdk;

namespace Pitmaw.Game.Tests.Layout;

/// <summary>
/// The home screen and each of its popups at every likely window size, with the advert banner up: every button and
/// popup panel stands whole in the window above the banner, and no two buttons cover each other.
/// </summary>
public sealed class HomeScreenLayoutTests
{
    /// <summary>
    /// InterfaceScaleLayoutTests finds these members by name through Enum.Parse, so renaming one
    /// that it also lists breaks that test only when it runs.
    /// </summary>
    public enum Screen { Home, HomeWithMapChoice, Settings, Controls, ModePicker, SkinShop, DailyPrize, DailyWeek, Statistics }

    /// <summary>
    /// Pairs every member of Screen with every window in ScreenRects.Windows, so a new member is
    /// tested without further work, but needs its own case in Open unless it is the home screen
    /// itself.
    /// </summary>
    public static TheoryData<Screen, int, int> Cases()
    {
        var cases = new TheoryData<Screen, int, int>();
        foreach (var screen in Enum.GetValues<Screen>())
            foreach (var (w, h) in ScreenRects.Windows) cases.Add(screen, w, h);
        return cases;
    }

    // What the player presses to reach each screen, and the panel that holds it (null: the home screen itself).
    internal static SceneObject? Open(HomeRun run, Screen screen)
    {
        var r = run.Home.references;
        switch (screen)
        {
            case Screen.Settings:
                r.settings!.CALLBACK_BUTTON_OpenSettings();
                return r.settings.popupPanel!.SceneObject;
            case Screen.Controls:
                r.settings!.CALLBACK_BUTTON_OpenSettings();
                // The settings get a second to open before the controls are asked for; the check
                // after the call then makes sure that they have given way.
                run.Host.RunSeconds(1f);
                r.settings.CALLBACK_BUTTON_OpenControls();
                Assert.False(r.settings.popupPanel!.SceneObject.ActiveInHierarchy, "the settings do not show past the controls");
                return run.Host.Runtime.Find("ControlsPanel")!.Find("CardArea")!.Children[0];
            case Screen.ModePicker:
                r.modes!.CALLBACK_BUTTON_OpenGameModes();
                return r.modes.popupPanel!.SceneObject;
            case Screen.SkinShop:
                r.skins!.CALLBACK_BUTTON_OpenSkins();
                return r.skins.popupPanel!.SceneObject;
            case Screen.DailyPrize:
                DailyRewardsPanel.Instance!.HomeMenuBtnClick();
                return DailyRewardsPanel.Instance.rewardPanel!.panel!.SceneObject;
            // The week shows only after today's prize is claimed, so this case goes through the
            // prize panel, with a second for each step to settle.
            case Screen.DailyWeek:
                DailyRewardsPanel.Instance!.HomeMenuBtnClick();
                run.Host.RunSeconds(1f);
                DailyRewardsPanel.Instance.rewardPanel!.CALLBACK_BUTTON_Claim();
                run.Host.RunSeconds(1f);
                return DailyRewardsPanel.Instance.daysPanel!.SceneObject;
            case Screen.Statistics:
                var statistics = run.Host.Runtime.Find("StatisticsEdge")!.GetComponent<HomeStatistics>()!;
                statistics.CALLBACK_BUTTON_OpenStatistics();
                return statistics.popupPanel!.SceneObject;
            // Home and HomeWithMapChoice need no press: they differ in the configuration written
            // before the start, not in what is opened.
            default:
                return null;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void EveryButtonAndPanelStandsWholeAboveTheBanner_AndNoTwoButtonsCoverEachOther(Screen screen, int width, int height)
    {
        using var run = new HomeRun();
        CanvasSystem.Of(run.Host.Runtime).ScreenSize = new(width, height);
        // Written before Start, so that the home screen comes up with the map choice enabled.
        if (screen == Screen.HomeWithMapChoice)
            File.WriteAllText(run.Data.PathOf("remote_config.json"), "{ \"GeneralConfig\": { \"IsMapSelectionEnabled\": true } }");
        run.Start();
        new PanelScreens(new MardrelOptions()).SetBannerVisible(true);
        run.Host.RunSeconds(1f);
        var panel = Open(run, screen);
        run.Host.RunSeconds(1.5f);
        var name = $"{screen} at {width}x{height}";
        var banner = BannerSpace.Pixels(run.Host.Runtime);
        // Without a banner the free area would be the whole window, and the checks below would
        // pass without proving anything.
        Assert.True(banner > 0, "the banner shows");
        // Y grows downwards from the top edge. With a banner of 100 pixels in a 1280x720 window,
        // the free area covers rows 0 to 620.
        var free = new RectF(0, 0, width, height - banner);

        // With a popup open only its own buttons are measured, since those of the home screen
        // behind it may well lie under the panel; with none open the whole home canvas is.
        var root = panel ?? run.Host.Runtime.Find("HomeCanvas")!;
        var pieces = ScreenRects.Pressables(root, width, height);
        // An empty list would satisfy both the loop and the overlap check, so finding nothing to
        // press counts as a failure.
        Assert.NotEmpty(pieces);
        if (panel != null) ScreenRects.Inside(name, "the panel", ScreenRects.Of(panel), free, "the window above the banner");
        foreach (var (piece, rect) in pieces) ScreenRects.Inside(name, piece, rect, free, "the window above the banner");
        ScreenRects.ApartFromEachOther(name, pieces);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)]
    public void InAWideWindow_TheConsentCardStandsAboveTheBanner_ClearOfEveryHomeButton_AndUnderTheHomePopups(int width, int height)
    {
        using var run = new HomeRun();
        CanvasSystem.Of(run.Host.Runtime).ScreenSize = new(width, height);
        run.Start();
        // One PanelScreens raises both the banner and the consent card, and the time that follows
        // lets both settle before they are measured.
        var screens = new PanelScreens(new MardrelOptions());
        screens.SetBannerVisible(true);
        screens.ShowConsentBanner(_ => { });
        run.Host.RunSeconds(1.5f);
        var name = $"home at {width}x{height}";
        var free = new RectF(0, 0, width, height - BannerSpace.Pixels(run.Host.Runtime));
        var layer = run.Host.Runtime.Find(PanelScreens.CONSENT_LAYER)!;
        var card = ScreenRects.Of(layer.Find("Card")!);

        ScreenRects.Inside(name, "the consent card", card, free, "the window above the banner");
        foreach (var (piece, rect) in ScreenRects.Pressables(run.Host.Runtime.Find("HomeCanvas")!, width, height))
            Assert.False(ScreenRects.Overlap(card, rect), $"{name}: the consent card {card} covers {piece} {rect}");
        var canvases = CanvasSystem.Of(run.Host.Runtime).Canvases;
        // First throws when no canvas has that name, so a renamed layer fails here. The lower
        // SortingOrder is drawn beneath the higher.
        int Order(string canvas) => canvases.First(c => c.SceneObject.Name == canvas).SortingOrder;
        Assert.True(Order(PanelScreens.CONSENT_LAYER) < Order("HomePopups"), "an opened popup (today's prize, a rank-up) draws over the consent card");
    }

    /// <summary>
    /// The last argument tells whether all the cards must fit side by side: true for the three wide
    /// windows, false for the upright 540x960.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, true)]
    [InlineData(1920, 1080, true)]
    [InlineData(800, 600, true)]
    [InlineData(540, 960, false)]
    public void AWideWindowsModePickerShowsEveryModeSideBySide_AnUprightOneACarousel(int width, int height, bool all)
    {
        using var run = new HomeRun();
        CanvasSystem.Of(run.Host.Runtime).ScreenSize = new(width, height);
        run.Start();
        var modes = run.Home.references.modes!;
        modes.CALLBACK_BUTTON_OpenGameModes();
        run.Host.RunSeconds(1.5f);
        var view = modes.scrollView!.Viewport.ScreenRect;

        // Counts the cards whose left and right edges both lie within the viewport, with a pixel
        // of slack for rounding. In a view from 100 to 900, a card from 99.5 to 400 counts and one
        // from 850 to 1150 does not; height is not looked at.
        var inView = modes.Slots.Count(s => ScreenRects.Of(s.SceneObject) is var card && card.X >= view.X - 1 && card.Max.X <= view.Max.X + 1);
        Assert.Equal(3, modes.Slots.Count);
        // Works both ways: a wide window must show all three cards, and an upright one must show
        // fewer than three, or it would not be a carousel.
        Assert.Equal(all, inView == modes.Slots.Count);
        Assert.True(inView >= 1, "the chosen mode's card is in view");
    }
}
