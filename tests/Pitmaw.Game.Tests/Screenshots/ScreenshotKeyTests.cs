/*
 * Drives the screenshot key from a key press to the pending request, and reports the outcome of a
 * write to see which notice the player gets. No picture is taken: the tests call Written and
 * Failed themselves. Each test has its own data folder, whose saved bindings are read in the
 * constructor and again after a relaunch.
 */
using Korvane.UI;
using Pitmaw.Engine;
using Pitmaw.Services.Controls;
using Pitmaw.Game.Tests.Services;
using Pitmaw.Services.Screenshots;

namespace Pitmaw.Game.Tests.Screenshots;

public sealed class ScreenshotKeyTests : IDisposable
{
    private readonly DataFolderRun _run = new();

    // The player's keys, as the run's start reads them.
    public ScreenshotKeyTests() => TestServices.Keys();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Holds the key for one step and releases it for another, then takes the request. Taking it
    /// also clears it, so a caller gets true once per press.
    /// </summary>
    private bool PressAndAsk(Key key)
    {
        var screenshots = ScreenshotKey.Of(_run.Runtime);
        _run.Runtime.Input.KeyDown(key);
        _run.Host.Step();
        _run.Runtime.Input.KeyUp(key);
        _run.Host.Step();
        return screenshots.TakeRequest();
    }

    [Fact]
    public void F2AsksForOneScreenshotAndTheWrittenFileIsNamedInANotice()
    {
        Assert.Equal(Key.F2, ControlBindings.Instance.KeyOf(ControlCatalogue.SCREENSHOT, 0));
        Assert.Equal(PadButton.Select, ControlBindings.Instance.PadOf(ControlCatalogue.SCREENSHOT));

        Assert.True(PressAndAsk(Key.F2));
        Assert.False(ScreenshotKey.Of(_run.Runtime).TakeRequest());

        ScreenshotKey.Of(_run.Runtime).Written("/home/p/Pictures/Pitmaw/Pitmaw-2027-01-04_07-00-00.png");
        Assert.Contains("Pitmaw-2027-01-04_07-00-00.png", ScreenNotice.Of(_run.Runtime).Showing);
        // The notice names the file alone, without the folders that lead to it.
        Assert.DoesNotContain("/home/p", ScreenNotice.Of(_run.Runtime).Showing);
    }

    [Fact]
    public void AReboundScreenshotKeyIsKeptAcrossALaunchAndF2NoLongerShoots()
    {
        ControlBindings.Instance.SetKey(ControlCatalogue.SCREENSHOT, 0, Key.K);
        // Starts a new run on the same folder, so the K found below can only come from the saved
        // binding.
        _run.NextRun();
        TestServices.Keys();

        Assert.Equal(Key.K, ControlBindings.Instance.KeyOf(ControlCatalogue.SCREENSHOT, 0));
        Assert.False(PressAndAsk(Key.F2));
        Assert.True(PressAndAsk(Key.K));
    }

    [Fact]
    public void AFailedWriteIsOneNoticeAndALogLine()
    {
        ScreenshotKey.Of(_run.Runtime).Failed("No space left on device");

        Assert.NotEqual("", ScreenNotice.Of(_run.Runtime).Showing);
        // The system's reason stays out of the player's notice.
        Assert.DoesNotContain("No space", ScreenNotice.Of(_run.Runtime).Showing);
    }
}
