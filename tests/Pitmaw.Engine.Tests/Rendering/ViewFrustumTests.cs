using System.Numerics;

namespace Pitmaw.Engine.Tests.Rendering;

public class ViewFrustumTests
{
    // From (0, 10, -10) looking at the origin, 60 degrees tall, 16:9, 0.3 to 100 deep.
    private static ViewFrustum View()
    {
        var view = Matrix4x4.CreateLookAtLeftHanded(new Vector3(0, 10, -10), Vector3.Zero, Vector3.UnitY);
        var projection = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(MathF.PI / 3f, 16f / 9f, 0.3f, 100f);
        return new ViewFrustum(view * projection);
    }

    [Theory]
    [InlineData(-1f, 0f, -1f, 1f, 0.1f, 1f, true)] // round what it looks at
    [InlineData(-500f, 0f, -500f, 500f, 0.1f, 500f, true)] // a floor reaching past every side
    [InlineData(40f, 0f, -1f, 60f, 0.1f, 1f, false)] // far to the right
    [InlineData(-1f, 0f, -40f, 1f, 0.1f, -30f, false)] // behind the eye
    [InlineData(-1f, 0f, 200f, 1f, 0.1f, 220f, false)] // beyond the far plane
    [InlineData(-60f, 0f, 20f, -24f, 0.1f, 22f, true)] // a long strip whose end pokes into the left edge
    public void BoxesInViewTouchAndBoxesOutsideDoNot(float x0, float y0, float z0, float x1, float y1, float z1, bool touches) =>
        Assert.Equal(touches, View().TouchesBox(new Vector3(x0, y0, z0), new Vector3(x1, y1, z1)));
}
