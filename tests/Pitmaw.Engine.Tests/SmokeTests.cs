/*
 * Steps a seeded host ten times and expects the frame counter to read 10.
 */
namespace Pitmaw.Engine.Tests;

public class HeadlessHostTests
{
    [Fact]
    public void FrameCountAdvancesPerStep()
    {
        using var host = new HeadlessHost(seed: 1);
        host.RunFrames(10);
        Assert.Equal(10, host.Runtime.Time.FrameCount);
    }
}
