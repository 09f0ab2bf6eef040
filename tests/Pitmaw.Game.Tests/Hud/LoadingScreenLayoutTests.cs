/*
 * Builds the loading screen in a headless window of a given size and compares an upright window
 * with a landscape one, so that scaling by width or height cannot change the size of the text and
 * bar.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Hud.Layout;

namespace Pitmaw.Game.Tests.Hud;

public class LoadingScreenLayoutTests
{
    private static (RectF Title, RectF Bar) Layout(Vector2 window)
    {
        using var host = new HeadlessHost();
        CanvasSystem.Of(host.Runtime).ScreenSize = window;
        var loading = UILoadingBuilder.Build(new SceneObject("Loading"));
        // The rectangles are read after two frames, once the canvas has had time to lay itself
        // out.
        host.RunFrames(2);
        return (loading.modeTitleText!.Rect.ScreenRect, UIRect.Ensure(loading.loadingBarImage!.SceneObject.Parent!).ScreenRect);
    }

    [Fact]
    public void InALandscapeWindow_TheLoadingTextsAndBarKeepTheirUprightSize_OnScreen()
    {
        var upright = Layout(new Vector2(540, 960));
        var wide = Layout(new Vector2(1280, 720));

        Assert.Equal(upright.Title.Height, wide.Title.Height, 0.5f);
        Assert.Equal(upright.Bar.Width, wide.Bar.Width, 0.5f);
        // Equal sizes alone would not show a layout pushed off the edge, so the title's top and
        // the bar's bottom are held to the 720 units of height.
        Assert.True(wide.Title.Y >= 0 && wide.Bar.Max.Y <= 720, $"title {wide.Title} and bar {wide.Bar} should be on screen");
    }
}
