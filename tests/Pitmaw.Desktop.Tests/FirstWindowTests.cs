namespace Pitmaw.Desktop.Tests;

public sealed class FirstWindowTests
{
    [Theory]
    // monitor at, monitor size → window at, window size
    [InlineData(0, 0, 1920, 1080, 192, 108, 1536, 864)]
    [InlineData(0, 0, 2560, 1440, 256, 144, 2048, 1152)]
    [InlineData(1920, 0, 1280, 720, 2048, 72, 1024, 576)]
    // An upright monitor cannot hold 80 % of its height at 16:9: the width sets the size instead.
    [InlineData(0, 0, 1080, 1920, 54, 686, 972, 547)]
    public void AFirstWindowIsSixteenByNine_AtMostOfTheMonitorsHeight_Centred(int mx, int my, int mw, int mh, int x, int y, int w, int h)
    {
        var window = FirstWindow.On(mx, my, mw, mh);

        Assert.Equal((x, y, w, h), window);
        Assert.Equal(16f / 9f, (float)window.Width / window.Height, 0.01f);
    }

    [Fact]
    public void WithNoMonitorToRead_TheWindowKeepsTheDefaultSizeAndItsPlace()
    {
        Assert.Equal((int.MinValue, int.MinValue, 1280, 720), FirstWindow.On(0, 0, 0, 0));
    }

    [Fact]
    public void ATinyMonitorStillGetsAWindowTheHostAccepts()
    {
        var window = FirstWindow.On(0, 0, 320, 240);

        Assert.True(window.Width >= HostCommandLine.MIN_WINDOW_SIDE && window.Height >= HostCommandLine.MIN_WINDOW_SIDE, $"{window}");
    }
}
