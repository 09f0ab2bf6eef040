/*
 * Checks the camera's mapping between world and screen, its depth range, and its test of which
 * renderers are in view. The projection tests place a camera and compare points against known
 * pixels or clip depths. The view tests put a small box mesh near the edge of the view and ask
 * Sees, which judges by a bounding sphere; the last test checks that sphere itself. Each test
 * creates a HeadlessHost before any scene object and keeps it until the end.
 */
using System.Numerics;

namespace Pitmaw.Engine.Tests.Rendering;

public class CameraProjectionTests
{
    private static Camera LookingDownFromBehind()
    {
        // Ten up and ten back puts the origin √200, about 14.14 units, ahead along the view axis.
        var o = new SceneObject("Camera") { LocalPosition = new Vector3(0, 10, -10) };
        o.LookAt(Vector3.Zero);
        return o.AddComponent<Camera>();
    }

    [Fact]
    public void TargetLandsInTheCentreAndRightIsRight()
    {
        using var host = new HeadlessHost();
        var cam = LookingDownFromBehind();

        var centre = cam.WorldToScreenPoint(Vector3.Zero, 800, 600);
        var right = cam.WorldToScreenPoint(new Vector3(1, 0, 0), 800, 600);
        var far = cam.WorldToScreenPoint(new Vector3(0, 0, 5), 800, 600);

        // Half of 800 by 600 is the centre pixel. Y grows downwards, which is why farther ground
        // has a smaller Y below, and Z holds the distance ahead of the camera in world units.
        Assert.Equal(400, centre.X, 2);
        Assert.Equal(300, centre.Y, 2);
        Assert.Equal(MathF.Sqrt(200), centre.Z, 3);
        Assert.True(right.X > 400, "world +X should be to the right of a camera facing +Z");
        Assert.True(far.Y < 300, "farther ground should be higher on screen");
    }

    [Theory]
    [InlineData(100, 50)]
    [InlineData(400, 300)]
    [InlineData(790, 590)]
    public void RayThroughAPixelHitsPointsThatProjectBackOntoIt(float x, float y)
    {
        using var host = new HeadlessHost();
        var cam = LookingDownFromBehind();
        var ray = cam.ScreenPointToRay(new Vector2(x, y), 800, 600);
        // Every point on the ray should project to the same pixel, so the 7 units are an arbitrary
        // distance.
        var back = cam.WorldToScreenPoint(ray.GetPoint(7f), 800, 600);
        Assert.Equal(x, back.X, 1);
        Assert.Equal(y, back.Y, 1);
    }

    [Fact]
    public void DepthRunsFromMinusOneAtNearToOneAtFar()
    {
        using var host = new HeadlessHost();
        var cam = new SceneObject().AddComponent<Camera>();
        cam.Near = 0.5f;
        cam.Far = 100f;
        var p = cam.ProjectionMatrix(1.5f);
        // The camera looks along +Z, so points on the near and far planes have positive Z. Depth
        // is read after dividing by W, as the perspective projection leaves W different from 1.
        var near = Vector4.Transform(new Vector4(0, 0, 0.5f, 1), p);
        var far = Vector4.Transform(new Vector4(0, 0, 100f, 1), p);
        Assert.Equal(-1f, near.Z / near.W, 4);
        Assert.Equal(1f, far.Z / far.W, 4);
    }
}

public class CameraViewTests
{
    [Theory]
    [InlineData(0, 0, 10, 0.5f, true)]      // straight ahead
    [InlineData(0, 0, -10, 0.5f, false)]    // behind
    [InlineData(30, 0, 10, 0.5f, false)]    // far off to the side
    [InlineData(7.5f, 0, 10, 2f, true)]     // just outside the edge, but its radius reaches in
    [InlineData(0, 0, 2000, 1f, false)]     // beyond the far plane
    public void SeesRenderersWhoseSpheresReachIntoTheView(float x, float y, float z, float size, bool seen)
    {
        using var host = new HeadlessHost();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        // A 60 degree view at aspect 1 reaches 10 × tan 30°, about 5.77, to the side at distance
        // 10. The size 2 box at x = 7.5 is about 1.5 from that slanted edge, and its sphere's
        // radius is about 1.73, so it counts as seen.
        camera.FieldOfView = 60;
        var target = new SceneObject("Target") { LocalPosition = new Vector3(x, y, z), LocalScale = new Vector3(size) };
        var renderer = target.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshBuilder.Box(Vector3.One);

        Assert.Equal(seen, camera.Sees(renderer, 1f));
    }

    public enum Change { TurnedAway, ParentTurnedAway, NarrowerLens, ThinnerAspect }

    [Theory]
    // The target stands ahead and off to the side, just inside a 60° view: each change leaves it out.
    [InlineData(Change.TurnedAway)]
    [InlineData(Change.ParentTurnedAway)]
    [InlineData(Change.NarrowerLens)]
    [InlineData(Change.ThinnerAspect)]
    public void WhatTheCameraSeesFollowsItsMovesAndLensAfterAnEarlierLook(Change change)
    {
        using var host = new HeadlessHost();
        var rig = new SceneObject("Rig");
        var camera = new SceneObject("Camera", rig).AddComponent<Camera>();
        camera.FieldOfView = 60;
        // The box stands about 24 degrees to the right, inside the half angle of 30, with a sphere
        // radius of only about 0.17.
        var target = new SceneObject("Target") { LocalPosition = new Vector3(4.5f, 0, 10), LocalScale = new Vector3(0.2f) };
        var renderer = target.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshBuilder.Box(Vector3.One);
        // This first look comes before the change, so a view remembered from it would make the
        // final check fail.
        Assert.True(camera.Sees(renderer, 1f));

        var aspect = 1f;
        switch (change)
        {
            // Turning -0.6 radians about Y swings the view left by about 34 degrees, which leaves
            // the box some 59 degrees off the axis.
            case Change.TurnedAway: camera.SceneObject.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.6f); break;
            case Change.ParentTurnedAway: rig.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.6f); break;
            // Half of 30 degrees reaches only about 2.68 to the side at distance 10, short of the
            // box at 4.5.
            case Change.NarrowerLens: camera.FieldOfView = 30; break;
            // Halving the aspect halves the sideways reach to about 2.89, with the camera itself
            // unchanged.
            case Change.ThinnerAspect: aspect = 0.5f; break;
        }

        Assert.False(camera.Sees(renderer, aspect));
    }

    [Fact]
    public void BoundingSphereGrowsWithTheLargestScale()
    {
        using var host = new HeadlessHost();
        var o = new SceneObject { LocalPosition = new Vector3(1, 2, 3), LocalScale = new Vector3(1, 4, 1) };
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshBuilder.Box(new Vector3(2, 2, 2));

        var (centre, radius) = renderer.WorldBoundingSphere;

        Assert.Equal(new Vector3(1, 2, 3), centre);
        // Half the diagonal of a cube with side 2 is √12 / 2, about 1.73; the largest scale
        // factor, 4, applies to the whole sphere and gives about 6.93.
        Assert.Equal(MathF.Sqrt(12) * 0.5f * 4, radius, 3);
    }
}
