using Pitmaw.Game.Tests.Timer;
using Pitmaw.Harness.Soak;

namespace Pitmaw.Game.Tests.Soak;

/// <summary>The soak's pauses: pressed and let go as a player would, and whatever moves under them counted.</summary>
public sealed class PauseProbeTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void PausesComeAndGoInPlay_AndAnythingThatMovesUnderOneIsAFault(bool timeLeaksUnderThePause, bool faults)
    {
        using var f = new TimerFixture(s =>
        {
            s.startBiggerGameOver.StartBigger = false;
            s.halfTimeConfig.UseHalfTime = false;
        });
        var probe = new PauseProbe(f.Match, seed: 7);
        f.Start();
        for (var frame = 0; frame < 20 * 60; frame++)
        {
            // The fault the probe is for: the match's time going on under the pause panel.
            if (timeLeaksUnderThePause && f.Hud.pausePanel!.IsOpen) f.Host.Runtime.Time.TimeScale = 1f;
            f.Host.Step();
            probe.Step(f.Host.Runtime);
        }

        Assert.True(probe.Pauses >= 2, $"{probe.Pauses} pauses");
        Assert.Equal(faults, probe.Faults > 0);
    }
}
