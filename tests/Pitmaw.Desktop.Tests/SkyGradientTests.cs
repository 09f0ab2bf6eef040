using System.Numerics;
using Pitmaw.Desktop.Rendering;

namespace Pitmaw.Desktop.Tests;

public class SkyGradientTests
{
    [Theory]
    // camera pitch (degrees down) → the horizon's row in a 720-row picture, 60 degrees high (-1: no sky to fill)
    [InlineData(0f, 360f)]
    [InlineData(15f, 193f)]
    [InlineData(45f, -1f)]
    [InlineData(-20f, 587f)]
    public void OnlyTheRowsAboveTheHorizonAreSky(float pitchDown, float row)
    {
        var eye = new Vector3(0f, 20f, 0f);
        // Turned about its right-hand axis so that forward dips by the pitch.
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitchDown * MathF.PI / 180f);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        Assert.Equal(pitchDown > 0f, forward.Y < 0f);
        Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(eye), out var view);
        // The camera's lens: 60 degrees high, depth from 0.3 to 1000.
        var f = 1f / MathF.Tan(MathF.PI / 6f);
        const float near = 0.3f, far = 1000f;
        var projection = new Matrix4x4(f / (16f / 9f), 0, 0, 0, 0, f, 0, 0, 0, 0, (far + near) / (far - near), 1, 0, 0,
            -2f * far * near / (far - near), 0);
        var viewProjection = view * projection;

        var horizon = SkyGradient.HorizonRow(eye, forward, viewProjection, 720);

        if (row < 0f) Assert.Null(horizon);
        else Assert.InRange(horizon!.Value, row - 12f, row + 12f);
    }
}
