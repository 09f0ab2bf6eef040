using Pitmaw.Game.Tests.Replays;
using Pitmaw.Replays.Playback;

namespace Pitmaw.Game.Tests.Accessibility;

/// <summary>The look options change what the player sees, never what happens: a match plays the same under them.</summary>
public class LookOptionsLeaveMatchesAloneTests
{
    [Fact]
    public void AMatchRecordedWithReducedMotionAndTheColourBlindPalette_PlaysBackToTheSameEndWithoutThem()
    {
        var recorded = ReplayRoundTripTests.RecordMatch("Timer", seed: 7, prepare: () =>
        {
            TestServices.Look().SetReducedMotion(true);
            TestServices.Look().SetColourBlindPalette(true);
        });

        using var replay = new ReplayRun(recorded);
        // The replay starts from the recorded profile, options and all: the player has since turned them off.
        replay.Runtime.MakeCurrent();
        TestServices.Look().SetReducedMotion(false);
        TestServices.Look().SetColourBlindPalette(false);
        Assert.False(Pitmaw.Engine.Tweens.Calm);
        var outcome = replay.PlayToEnd();

        Assert.True(outcome != null, "the replay's match did not end");
        Assert.Equal(recorded.ResultLine, outcome.ResultLine);
        Assert.Equal(recorded.Fingerprint.ToString("x16"), outcome.Fingerprint.ToString("x16"));
    }
}
