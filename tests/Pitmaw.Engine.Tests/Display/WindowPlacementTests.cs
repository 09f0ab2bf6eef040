/*
 * Checks that a window's position and size survive a round trip through the settings, and that a
 * stored size outside the caller's limits is refused.
 */
namespace Pitmaw.Engine.Tests.Display;

public sealed class WindowPlacementTests
{
    [Fact]
    public void ARememberedWindowComesBackAndNothingRememberedGivesNone()
    {
        using var host = new HeadlessHost();
        Assert.Null(WindowPlacement.Remembered(320, 7680));

        Assert.True(WindowPlacement.Remember(40, -12, 720, 1000));
        // The same placement a second time returns false, as nothing changed. The negative top
        // edge is kept, because the limits concern size alone.
        Assert.False(WindowPlacement.Remember(40, -12, 720, 1000));

        Assert.Equal((40, -12, 720, 1000), WindowPlacement.Remembered(320, 7680));
    }

    /// <summary>
    /// Against limits of 320 and 7680 these are too narrow, too tall, zero and negative.
    /// </summary>
    [Theory]
    [InlineData(100, 900)]
    [InlineData(900, 20000)]
    [InlineData(0, 0)]
    [InlineData(-540, 960)]
    public void ASizeOutsideTheLimitsIsIgnoredWithALogLine(int width, int height)
    {
        using var host = new HeadlessHost();
        // Written straight to the settings, so that the check on reading is what gets tested.
        Stores.Settings.SetInt(WindowPlacement.WIDTH_KEY, width);
        Stores.Settings.SetInt(WindowPlacement.HEIGHT_KEY, height);
        using var log = Log.Capture();

        Assert.Null(WindowPlacement.Remembered(320, 7680));
        Assert.Contains(log.Lines, l => l.Message.Contains($"remembered size {width}x{height}"));
    }
}
