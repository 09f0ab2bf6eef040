/*
 * Checks that the camera's distance and height grow linearly from level 1 to level 20 and hold
 * their level 20 values above that.
 */
using Pitmaw.Match;

namespace Pitmaw.Game.Tests.Camera;

public class CameraFramingTests
{
    [Theory]
    [InlineData(1, 13f, 16f)]
    [InlineData(20, 175f, 130f)]
    [InlineData(10, 89.7368f, 70f)]
    [InlineData(25, 175f, 130f)]
    public void FramingFollowsTheLevel(int level, float distance, float height)
    {
        // Level 10 lies 9/19 of the way: 13 + 162 × 9/19 = 89.7368 and 16 + 114 × 9/19 = 70.
        var framing = CameraFraming.ForLevel(level);
        Assert.Equal(distance, framing.Distance, 3);
        Assert.Equal(height, framing.Height, 3);
    }
}
