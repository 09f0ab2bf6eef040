/*
 * Tests which elements keyboard and stick navigation can reach, and in what order. Small canvases
 * are built in code and the host is run so that they are laid out; then NavigationTargets.Collect
 * gives a list whose indices InDirection and Next take and return. The last test goes through
 * VaskNavigator instead, to cover focus and the timing of a held stick.
 */
using System.Numerics;
using Korvane.UI;
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Services;
using Pitmaw.Home.Layout;
using Pitmaw.Services.Settings;
using Kit = Pitmaw.Engine.UI;

namespace Pitmaw.Game.Tests.UIKit;

/// <summary>What the keys can reach and where the arrows lead, on small screens built for the purpose.</summary>
public sealed class NavigationTargetsTests : IDisposable
{
    private readonly DataFolderRun _run = new();

    public void Dispose() => _run.Dispose();

    private CanvasSystem System => CanvasSystem.Of(_run.Runtime);

    /// <summary>
    /// Collects afresh on each call, so a test must step the host after changing a canvas and then
    /// ask again; indices from an earlier list may no longer fit.
    /// </summary>
    private List<NavigationTarget> Targets()
    {
        var list = new List<NavigationTarget>();
        NavigationTargets.Collect(System, list, new List<CanvasNode>());
        return list;
    }

    /// <summary>
    /// Anchored to the middle of the parent, so positions count from the centre. The default 200 ×
    /// 100 leaves clear gaps on the 300-unit keypad.
    /// </summary>
    private static UIButton Button(SceneObject parent, string name, Vector2 at, Vector2? size = null) =>
        Kit.CreateButton(parent, name, Color.White).At(new Vector2(0.5f, 0.5f), at, size ?? new Vector2(200, 100));

    // A 3 × 3 keypad with its middle key missing, 300 units apart.
    private List<NavigationTarget> Keypad()
    {
        var canvas = Kit.CreateCanvas("Keypad");
        for (var row = -1; row <= 1; row++)
            for (var column = -1; column <= 1; column++)
                if (row != 0 || column != 0) Button(canvas.SceneObject, $"{column},{row}", new Vector2(column * 300, row * 300));
        _run.Host.Step();
        return Targets();
    }

    /// <summary>
    /// The missing middle key is the point of two cases: from 0,1 down leads across the gap to
    /// 0,-1, and from -1,0 right leads to 1,0, though diagonal keys are nearer. At the right edge
    /// there is nothing further, which comes back as a negative index.
    /// </summary>
    [Theory]
    [InlineData("-1,-1", 1, 0, "0,-1")]
    [InlineData("-1,-1", 0, -1, "-1,0")]
    [InlineData("0,1", 0, 1, "0,-1")]
    [InlineData("-1,0", 1, 0, "1,0")]
    [InlineData("1,1", -1, 0, "0,1")]
    [InlineData("1,1", 1, 0, "none")]
    public void TheArrowsFollowTheRowOrColumnBeforeADiagonal(string from, float dx, float dy, string expected)
    {
        var targets = Keypad();
        var at = targets.FindIndex(t => t.Element.Name == from);

        // Screen pixels run downwards: canvas row +1 is up on screen.
        var next = NavigationTargets.InDirection(targets, at, new Vector2(dx, dy));

        Assert.Equal(expected, next < 0 ? "none" : targets[next].Element.Name);
    }

    [Fact]
    public void TabReadsTheScreenRowByRowAndComesRoundAgain()
    {
        var targets = Keypad();
        var order = new List<string>();
        // Starting from -1, meaning no current target, a step of 1 gives the first one.
        var at = NavigationTargets.Next(targets, -1, 1);
        // Nine steps over eight buttons, so the last entry shows the wrap back to the first.
        for (var i = 0; i < 9; i++)
        {
            order.Add(targets[at].Element.Name);
            at = NavigationTargets.Next(targets, at, 1);
        }
        Assert.Equal(["-1,1", "0,1", "1,1", "-1,0", "1,0", "-1,-1", "0,-1", "1,-1", "-1,1"], order);
    }

    [Fact]
    public void ButtonsUnderAShadeOffScreenOrSwitchedOffAreOutOfReach()
    {
        var screen = Kit.CreateCanvas("Screen");
        Button(screen.SceneObject, "Open", new Vector2(0, 0));
        // Far outside the canvas, while Locked below is in view but not interactable: two separate
        // reasons to be left out.
        Button(screen.SceneObject, "Away", new Vector2(5000, 0));
        Button(screen.SceneObject, "Locked", new Vector2(0, 400)).Interactable = false;
        var popup = Kit.CreateCanvas("Popup", 10);
        var shade = Kit.CreateImage(popup.SceneObject, "Shade", new Color(0, 0, 0, 0.5f));
        // Stretched over the whole canvas, on a higher sorting order than the screen, the
        // half-transparent shade takes Open out of reach without hiding it from view.
        shade.Rect.Stretch();
        Button(popup.SceneObject, "Close", new Vector2(300, 600));
        _run.Host.Step();
        Assert.Equal(["Close"], Targets().Select(t => t.Element.Name));

        // Without the popup only Open returns; the other two are still ruled out on their own
        // account.
        popup.SceneObject.SetActive(false);
        _run.Host.Step();
        Assert.Equal(["Open"], Targets().Select(t => t.Element.Name));
    }

    [Fact]
    public void TheSettingsPopupOffersItsButtonsAndTheVolumeTrack()
    {
        new SceneObject("[AB_TEST_LOADER]").AddComponent<ABTestLoader>().generalConfig.IsSoundsEnabled = true;
        TestServices.Ranks();
        var home = Kit.CreateCanvas("Home");
        var popups = Kit.CreateCanvas("Popups", 10);
        var settings = SettingsPopupBuilder.Build(home.SceneObject, popups.SceneObject);
        _run.Host.RunFrames(2);
        settings.CALLBACK_BUTTON_OpenSettings();
        // Gives the popup time to finish opening before its targets are read.
        _run.Host.RunSeconds(1f);

        var names = Targets().Select(t => t.Element.Name).ToList();

        // No pad that can rumble: no vibrations switch to reach.
        Assert.Equal(["Close", "ColourBlind", "Controls", "FullScreen", "InterfaceScale", "InterfaceScaleDown", "InterfaceScaleUp", "Language", "Privacy",
            "ReducedMotion", "Sound", "VolumeTrack", "Windowed"], names.Order());
    }

    [Fact]
    public void AHeldStickStepsOnceThenRepeatsAndLettingGoStops()
    {
        var canvas = Kit.CreateCanvas("Row");
        // Six buttons, so that B5 is still free when the stick is released on B4: the focus stops
        // there because of the release and not because the row ended.
        for (var i = 0; i < 6; i++) Button(canvas.SceneObject, $"B{i}", new Vector2(-450 + i * 180, 0), new Vector2(150, 100));
        VaskNavigable.Default(canvas.SceneObject.Children[0].GetComponent<UIButton>()!);
        var navigator = VaskNavigator.Of(_run.Runtime);
        var input = _run.Runtime.Input;
        var keys = new KeyPad(_run.Host);
        // Only shows the focus on the default button, B0; the stick's steps are counted from
        // there.
        keys.Tap(Key.Right);
        Assert.Equal("B0", navigator.Focused?.Name);

        input.SetAxis(NavigationRepeat.STICK_X, 1f);
        _run.Host.RunSeconds(0.2f);
        Assert.Equal("B1", navigator.Focused?.Name);
        // After the single step in the first 0.2 seconds, the repeat adds three more by 0.7
        // seconds, from B1 to B4.
        _run.Host.RunSeconds(0.5f);
        Assert.Equal("B4", navigator.Focused?.Name);
        input.SetAxis(NavigationRepeat.STICK_X, 0f);
        _run.Host.RunSeconds(0.5f);
        Assert.Equal("B4", navigator.Focused?.Name);
    }
}
