/*
 * Tests a pulse that beats an element's width and height separately. One test covers the delay
 * arithmetic alone; the others add the pulse to a switched-off element, switch it on and step 10
 * ms frames to sample scale, position and rotation.
 */
using System.Numerics;
using Korvane.UI;
using Pitmaw.Engine;

namespace Pitmaw.Game.Tests.UIKit;

public class PulseTests
{
    /// <summary>
    /// The shorter beat waits half the difference: (0.25 - 0.2) / 2 = 0.025. Equal beats need no
    /// delay.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.25f, 0.025f, 0f)]
    [InlineData(0.25f, 0.2f, 0f, 0.025f)]
    [InlineData(0.3f, 0.3f, 0f, 0f)]
    public void TheShorterBeatIsCentredInTheLonger(float x, float y, float delayX, float delayY)
    {
        var (dx, dy) = VaskPulse.BeatDelays(x, y);
        Assert.Equal(delayX, dx, 5);
        Assert.Equal(delayY, dy, 5);
    }

    [Fact]
    public void TheWidthWaitsForItsDelayWhileTheHeightBeatsThenBothRest()
    {
        using var f = new WidgetFixture();
        var obj = f.Element("Chest", new Vector2(100, 50));
        var pulse = obj.AddComponent<VaskPulse>();
        obj.SetActive(true);

        // 0.02 s is still inside the width's delay; by 0.05 s the width has begun to grow too.
        f.Run(0.02f);
        Assert.Equal(1f, pulse.ScaleXTemp, 4);
        Assert.True(pulse.ScaleYTemp > 1.01f);

        f.Run(0.03f);
        Assert.True(pulse.ScaleXTemp > 1.001f);
        Assert.Equal(new Vector2(pulse.ScaleXTemp, pulse.ScaleYTemp), new Vector2(obj.LocalScale.X, obj.LocalScale.Y));

        // Two beats of 0.25 s each way: at rest from 1 s to 2 s.
        f.Run(1.0f);
        Assert.Equal(1f, obj.LocalScale.X, 3);
        Assert.Equal(1f, obj.LocalScale.Y, 3);
        // The clock stands at 1.05 s here and this run takes it to 2.10 s, just after the rest
        // ends.
        f.Run(1.05f);
        Assert.True(obj.LocalScale.Y > 1.01f);
    }

    [Fact]
    public void DisablingPutsTheElementBackAsItWas()
    {
        using var f = new WidgetFixture();
        var obj = f.Element("Chest", new Vector2(100, 50));
        // Starting from 2 shows that the pulse restores the scale it found and does not simply
        // reset it to 1.
        obj.LocalScale = new Vector3(2, 2, 1);
        var pulse = obj.AddComponent<VaskPulse>();
        pulse.rotateEnabled = true;
        pulse.zRot = 20;
        obj.SetActive(true);
        var position = obj.LocalPosition;
        f.Run(0.12f);
        Assert.NotEqual(position, obj.LocalPosition);

        pulse.Enabled = false;
        f.Run(0.1f);

        Assert.Equal(new Vector3(2, 2, 1), obj.LocalScale);
        Assert.Equal(position, obj.LocalPosition);
        Assert.Equal(0, obj.LocalEulerAngles.Z, 3);
    }
}
