/*
 * Covers the match clock's text, the two remaining-time alerts and the starting countdown. Apart
 * from the pure formatting test, each one starts the game on the HUD fixture, triggers a display
 * and runs time forward before reading what is visible.
 */
using Pitmaw.Hud;

namespace Pitmaw.Game.Tests.Hud;

public sealed class ClockAndAlertTests : IDisposable
{
    private readonly HudFixture _hud = new();

    public void Dispose() => _hud.Dispose();

    /// <summary>
    /// 3725 seconds are 62 minutes and 5 seconds, and the whole hour is dropped to give 02:05.
    /// Negative time reads as zero.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(65, "01:05")]
    [InlineData(120, "02:00")]
    [InlineData(3725, "02:05")]
    [InlineData(-3, "00:00")]
    public void TheClockReadsMinutesAndSeconds_DroppingWholeHours(int seconds, string text) =>
        Assert.Equal(text, UITimer.Format(seconds));

    /// <summary>
    /// The cases 6 and 5 sit on either side of the switch, and each also checks that the other
    /// display is hidden.
    /// </summary>
    [Theory]
    [InlineData(60, true, false, "60 seconds left!")]
    [InlineData(30, true, false, "30 seconds left!")]
    [InlineData(6, true, false, "6 seconds left!")]
    [InlineData(5, false, true, "00:05")]
    [InlineData(1, false, true, "00:01")]
    public void AboveFiveSecondsTheAlertAnnounces_FromFiveTheBigClockCounts(int second, bool alert, bool final, string text)
    {
        var refs = _hud.Ui.references;
        _hud.Ui.OnGameInit();
        _hud.Ui.OnGameStart();

        _hud.Ui.AlertRemainingTime(second);
        _hud.Run(0.3f);

        var alertShown = refs.remainingTimeAlert!.content!.ActiveInHierarchy;
        Assert.Equal(alert, alertShown);
        Assert.Equal(final, refs.finalRemainingTimeAlert!.SceneObject.ActiveInHierarchy);
        // Only the display that is meant to be visible has its text read.
        var shown = alert ? refs.remainingTimeAlert.remainingTimeText!.Text : refs.finalRemainingTimeAlert.timeText!.Text;
        Assert.Equal(text, shown);
    }

    /// <summary>
    /// The two times bracket the three seconds, leaving room for the length of a frame and the
    /// closing animation.
    /// </summary>
    [Theory]
    [InlineData(2.9f, true)]
    [InlineData(3.4f, false)]
    public void TheAlertGoesAwayByItselfAfterThreeSeconds(float after, bool stillShown)
    {
        _hud.Ui.OnGameStart();
        _hud.Ui.AlertRemainingTime(60);

        _hud.Run(after);

        Assert.Equal(stillShown, _hud.Ui.references.remainingTimeAlert!.content!.ActiveInHierarchy);
    }

    [Fact]
    public void HidingTheAlerts_SwitchesBothOff()
    {
        _hud.Ui.OnGameStart();
        // Three seconds brings up the big clock, so hiding has something to switch off.
        _hud.Ui.AlertRemainingTime(3);
        _hud.Ui.HideAlerts();

        Assert.False(_hud.Ui.references.finalRemainingTimeAlert!.SceneObject.ActiveSelf);
        Assert.False(_hud.Ui.references.remainingTimeAlert!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(3, "3")]
    [InlineData(1, "1")]
    [InlineData(0, "GO!")]
    public void TheCountdownShowsTheNumberThenGo(int n, string text)
    {
        var countdown = _hud.Ui.CountdownComponent!;
        _hud.Ui.OnGameStart();
        countdown.Show();
        countdown.SetCountdown(n);
        // Long enough for the number's pop to settle back to its normal scale of 1.
        _hud.Run(0.3f);

        Assert.Equal(text, countdown.countdownText!.Text);
        Assert.Equal(1f, countdown.countdownText.SceneObject.LocalScale.X, 2);
    }
}
