/*
 * Checks two small visual components: one turns a label with the camera, the other recolours a
 * single renderer. Both are added to plain scene objects, and a frame is stepped before the result
 * is read. Component errors are rethrown, so an exception inside a component fails the test.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;
using EngineCamera = Pitmaw.Engine.Camera;

namespace Pitmaw.Game.Tests.Camera;

public class BillboardAndTintTests
{
    [Fact]
    public void LabelFacesAlongTheLineFromTheCamera()
    {
        using var host = new HeadlessHost(seed: 1);
        host.Runtime.RethrowComponentErrors = true;
        var camera = new SceneObject("Main Camera") { Tag = EngineCamera.MAIN_TAG };
        camera.AddComponent<EngineCamera>();
        camera.Position = new Vector3(0f, 20f, -20f);
        var label = new SceneObject("Tag");
        label.Position = new Vector3(3f, 1f, 4f);
        label.AddComponent<LookAtCamera>();
        host.Step();
        // Forward must point from the camera through the label, away from the viewer. A dot
        // product above 0.9999 allows less than one degree of error.
        var away = Vector3.Normalize(label.Position - camera.Position);
        Assert.True(Vector3.Dot(label.Forward, away) > 0.9999f);

        // Moving the camera and stepping again shows that the label keeps following instead of
        // being turned once at the start.
        camera.Position = new Vector3(30f, 5f, 4f);
        host.Step();
        away = Vector3.Normalize(label.Position - camera.Position);
        Assert.True(Vector3.Dot(label.Forward, away) > 0.9999f);
    }

    [Fact]
    public void TintTouchesOneRendererAndNotTheSharedMaterial()
    {
        using var host = new HeadlessHost(seed: 1);
        host.Runtime.RethrowComponentErrors = true;
        var shared = new Material("Town") { Color = Color.Gray };
        var a = new SceneObject("A").AddComponent<MeshRenderer>();
        var b = new SceneObject("B").AddComponent<MeshRenderer>();
        // Both renderers share one material, so a tint written into the material would also show
        // on B.
        a.SharedMaterial = b.SharedMaterial = shared;
        var tint = new PropertyBlockColorChanger { color = Color.Red };
        a.SceneObject.AddComponent(tint);
        host.Step();
        Assert.Equal(Color.Red, a.DrawColor);
        Assert.Equal(Color.Gray, b.DrawColor);

        // SetColor takes effect at once, with no frame stepped before the check.
        tint.SetColor(Color.Blue);
        Assert.Equal(Color.Blue, a.DrawColor);
        Assert.Equal(Color.Gray, shared.Color);
    }
}
