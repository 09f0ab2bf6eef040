/*
 * Stops the game clock, so the time limit in PlayScript.Until can never be reached and only its
 * count of frames can end the wait.
 */
namespace Pitmaw.Game.Tests.Soak;

public sealed class PlayScriptTests
{
    [Fact]
    public void AWaitUnderAGameClockHeldStillFailsItsStepInsteadOfHanging()
    {
        using var play = new PlayScript(seed: 1);
        play.Host.Runtime.Time.TimeScale = 0f;

        var failure = Assert.ThrowsAny<Exception>(() => play.Until("something that never comes", () => false, 2f));

        Assert.Contains("something that never comes", failure.Message);
        Assert.Contains("game clock stood still", failure.Message);
    }
}
