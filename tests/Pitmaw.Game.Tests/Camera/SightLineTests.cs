/*
 * Checks the geometry of SightLine, which gives the cast used to find what stands between camera
 * and target. Normal mode gives a thin ray that ends before the target; chase mode gives a thick
 * sphere cast that runs past it. If both points coincide there is no line.
 */
using System.Numerics;
using Pitmaw.Match;

namespace Pitmaw.Game.Tests.Camera;

public class SightLineTests
{
    /// <summary>
    /// 30 up and 40 back form a 3-4-5 triangle, which makes the distance exactly 50 and the
    /// expected numbers round.
    /// </summary>
    private static readonly Vector3 CameraAt = new(0f, 30f, -40f);
    private static readonly Vector3 Target = Vector3.Zero; // 50 units away

    [Fact]
    public void NormalRayStartsBehindTheCameraAndStopsShortOfTheTarget()
    {
        Assert.True(SightLine.TryBetween(CameraAt, Target, opponentChase: false, out var line));
        Assert.False(line.IsSphere);
        Assert.Equal(CameraAt - (Target - CameraAt), line.Origin);
        // The origin is 50 behind the camera and the end 40 in front of it, so the ray is 90 long.
        var end = line.Origin + line.Direction * line.Distance;
        // 0.8 of the camera distance in front of the camera: 10 units short of the target.
        Assert.Equal(10f, Vector3.Distance(end, Target), 3);
        Assert.Equal(40f, Vector3.Distance(end, CameraAt), 3);
    }

    [Fact]
    public void ChaseSphereIsAQuarterOfTheDistanceWideAndRunsPastTheTarget()
    {
        Assert.True(SightLine.TryBetween(CameraAt, Target, opponentChase: true, out var line));
        // A quarter of 50 is 12.5.
        Assert.Equal(12.5f, line.Radius, 3);
        Assert.Equal(CameraAt, line.Origin);
        var end = line.Origin + line.Direction * line.Distance;
        Assert.Equal(40f, Vector3.Distance(end, Target), 3);
        // A line ending 40 short of the target would pass the distance check too; the positive dot
        // product shows that the end lies beyond it.
        Assert.True(Vector3.Dot(end - Target, line.Direction) > 0f);
    }

    [Fact]
    public void NoLineWhenCameraSitsOnTheTarget() =>
        Assert.False(SightLine.TryBetween(Target, Target, opponentChase: false, out _));
}
