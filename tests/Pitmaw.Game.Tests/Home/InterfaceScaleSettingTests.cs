/*
 * Walks through the interface-size row as a player would, on a 1280 by 720 screen that starts at
 * 150 %. One PlayScript drives the whole journey: keys move the focus down to the row, the pad
 * raises the size, the mouse lowers it, and the wheel returns the list to its top. The steps
 * depend on one another, because each begins with the size, focus and scroll position left by the
 * one before. A next run on the same data folder then shows that the size was stored.
 */
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Layout;
using Pitmaw.Game.Tests.Soak;
using Pitmaw.Game.Tests.UIKit;
using Korvane.UI;
using Pitmaw.Services.Accessibility;

namespace Pitmaw.Game.Tests.Home;

/// <summary>The settings popup's interface-size row reached and used by keys, pad, mouse and wheel in a wide window.</summary>
public sealed class InterfaceScaleSettingTests
{
    [Fact]
    public void KeysScrollDownToTheSize_PadAndMouseStepIt_TheWheelScrollsBack_AndTheProfileKeepsIt()
    {
        using var run = new HomeRun();
        CanvasSystem.Of(run.Host.Runtime).ScreenSize = new(1280, 720);
        // Set before the home screen starts, so the popup is built at this size and the later
        // steps count from it.
        InterfaceScale.Set(150);
        run.Start();
        using var play = new PlayScript(run.Host);
        var keys = new KeyPad(run.Host);
        var input = run.Host.Runtime.Input;
        var navigator = VaskNavigator.Of(run.Host.Runtime);
        var settings = run.Home.references.settings!;
        var list = settings.rowsContent!.SceneObject.Parent!.GetComponent<ScrollList>()!;
        string Focused() => navigator.Focused?.Name ?? "nothing";
        bool InView(string name)
        {
            // Only the top and bottom edges are compared, with one unit of tolerance for rounding.
            var view = list.Viewport.ScreenRect;
            var piece = ScreenRects.Of(run.Host.Runtime.Find(name)!);
            return piece.Y >= view.Y - 1 && piece.Max.Y <= view.Max.Y + 1;
        }
        void Click(string name) => play.Step($"click {name}", () =>
        {
            // The place is looked up at the time of the click, because changing the size moves the
            // buttons. A frame runs between press and release so that both are seen.
            var at = ScreenRects.Of(run.Host.Runtime.Find(name)!).Center;
            input.PointerDown(at);
            run.Host.Step();
            input.PointerUp(at);
            run.Host.RunSeconds(0.2f);
        });

        play.Step("open the settings", settings.CALLBACK_BUTTON_OpenSettings);
        play.Until("the popup settles", () => settings.CanClosePopup, 2);
        play.Wait("the panel has slid in", 0.5f);
        play.Expect("the size row is below the rows in view", () => !InView("InterfaceScale"));
        play.Step("press Down until the size's row has the focus, then across to the size", () =>
        {
            // Stops after twelve presses, so an unreachable row fails the next expectation and
            // does not hang. The prefix also matches the minus and plus buttons, and the two lines
            // below step from either one to the size itself.
            for (var i = 0; i < 12 && !Focused().StartsWith("InterfaceScale"); i++) keys.Tap(Key.Down);
            if (Focused() == "InterfaceScaleDown") keys.Tap(Key.Right);
            if (Focused() == "InterfaceScaleUp") keys.Tap(Key.Left);
        });
        play.Expect("the keys reached it and the list scrolled it into view", () => Focused() == "InterfaceScale" && InView("InterfaceScale"), Focused);
        play.Step("press Right on the pad's cross twice", () =>
        {
            keys.Tap(PadButton.DpadRight);
            keys.Tap(PadButton.DpadRight);
        });
        // Each press adds 10: 150, 160, 170, drawn as a factor of 1.7.
        play.Expect("the size is 170 % and the interface drawn so", () => settings.interfaceScaleText!.Text == "170 %" &&
            CanvasSystem.Of(run.Host.Runtime).InterfaceScale == 1.7f, () => settings.interfaceScaleText!.Text);
        play.Wait("the popup takes its new size", 0.3f);
        Click("InterfaceScaleDown");
        play.Expect("the minus stepped it to 160 %", () => InterfaceScale.Percent == 160 && settings.interfaceScaleText!.Text == "160 %",
            () => settings.interfaceScaleText!.Text);
        play.Step("turn the wheel away over the list", () =>
        {
            input.PointerPosition = list.Viewport.ScreenRect.Center;
            // A turn this large is meant to overshoot, and the check that follows wants the list
            // to stop at exactly 0.
            input.Wheel(30);
            run.Host.Step();
        });
        play.Expect("the list is back at its top", () => InView("VolumeTrack") && list.ContentPosition.Y == 0, () => $"{list.ContentPosition}");
        play.Step("start the next run", run.Data.NextRun);
        play.Expect("the profile kept 160 %", () => InterfaceScale.Percent == 160);
    }
}
