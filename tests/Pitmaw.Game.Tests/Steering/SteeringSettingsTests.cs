/*
 * Checks the two steering settings, click-to-steer and the dead zone, against the joystick and
 * input of a running TimerFixture. One test plays a match through a PlayScript and shows that the
 * setting changes what a click does. The other follows a dead zone value from the setter to its
 * rounded form, to both input devices and through a closing of the stores.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Soak;
using Pitmaw.Game.Tests.Timer;
using Pitmaw.Services.Accessibility;

namespace Pitmaw.Game.Tests.Steering;

/// <summary>The steering settings in the profile, and a timer match steered by clicks with the mouse stick.</summary>
public sealed class SteeringSettingsTests
{
    [Fact]
    public void ByClicks_OneClickSteersTheHoleWithTheButtonUp_AndTheNextClickStopsIt()
    {
        using var f = new TimerFixture(s => s.halfTimeConfig.UseHalfTime = false);
        // Given the fixture's host, so the script's steps and waits advance the same match.
        using var play = new PlayScript(f.Host);
        var input = f.Host.Runtime.Input;
        var stick = CanvasSystem.Of(f.Host.Runtime).Joysticks.Single();
        var field = CanvasSystem.Of(f.Host.Runtime).ScreenSize / 2;
        Vector3 at = default;
        // Press and release fall in separate frames, so a click costs two steps.
        void Click(Vector2 where)
        {
            input.PointerDown(where);
            f.Host.Step();
            input.PointerUp(where);
            f.Host.Step();
        }

        play.Step("choose steering by clicks", () => SteeringSettings.SetClickToSteer(true));
        play.Expect("the match's stick latches", () => stick.Latching);
        play.Step("start the match", f.Start);
        play.Step("click the field and move the mouse up, the button up", () =>
        {
            Click(field);
            // Screen y grows downwards, so subtracting moves the pointer up, by one stick radius,
            // which steers the hole north.
            input.PointerPosition = field - new Vector2(0, stick.ScreenRadius);
            f.Host.Step();
            at = f.Player.CurrentPosition;
        });
        play.Wait("a second", 1f);
        play.Expect("the hole went north without a held button", () => f.Player.CurrentPosition.Z > at.Z + 2f && !input.PointerHeld,
            () => $"{at} -> {f.Player.CurrentPosition}");
        play.Step("click again", () => Click(input.PointerPosition));
        // Noted only after the click has run its two frames, so movement before the stick was let
        // go does not count.
        play.Step("note where the hole is", () => at = f.Player.CurrentPosition);
        play.Wait("a second", 1f);
        play.Expect("the stick is away and the hole stands", () => !stick.IsHeld && Vector3.Distance(at, f.Player.CurrentPosition) < 0.05f,
            () => $"{at} -> {f.Player.CurrentPosition}");
        play.Step("choose steering while held", () => SteeringSettings.SetClickToSteer(false));
        play.Step("click the field", () => Click(field));
        play.Expect("a click no longer leaves the stick out", () => !stick.IsHeld);
    }

    [Fact]
    public void TheDeadZoneIsKeptOnItsStepsInsideItsRange_AndHandedToThePadAndTheMouseStick()
    {
        using var f = new TimerFixture();
        var stick = CanvasSystem.Of(f.Host.Runtime).Joysticks.Single();
        Assert.Equal(SteeringSettings.DEFAULT_DEAD_ZONE_PERCENT, SteeringSettings.DeadZonePercent);
        Assert.Equal(0.15f, stick.DeadZone, 4);
        // Values are clamped to 0 to 40 and rounded to the nearest step of 5: 12 becomes 10, 13
        // becomes 15, and 90 becomes 40. The order matters, because the step down after the loop
        // starts from the final 15.
        foreach (var (asked, kept) in new[] { (25, 25), (-5, 0), (90, 40), (12, 10), (13, 15) })
        {
            SteeringSettings.SetDeadZone(asked);
            Assert.Equal(kept, SteeringSettings.DeadZonePercent);
            Assert.Equal(kept / 100f, f.Host.Runtime.Input.PadDeadZone, 4);
            Assert.Equal(kept / 100f, stick.DeadZone, 4);
        }
        SteeringSettings.StepDeadZone(-1);
        SteeringSettings.SetClickToSteer(true);
        Assert.Equal(10, SteeringSettings.DeadZonePercent);
        // Both settings must still read the same once the stores have been closed.
        Stores.Close();
        Assert.Equal(10, SteeringSettings.DeadZonePercent);
        Assert.True(SteeringSettings.ClickToSteer);
        // Written past the setter, so this shows that the upper limit also holds on reading.
        Stores.Settings.SetInt(SteeringSettings.DEAD_ZONE_KEY, 1000);
        Assert.Equal(SteeringSettings.MAX_DEAD_ZONE_PERCENT, SteeringSettings.DeadZonePercent);
    }
}
