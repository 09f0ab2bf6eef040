/*
 * Checks the parts of the scene that decide what gets drawn: the colour a MeshRenderer ends up
 * with, which renderers and openings a RenderSet lists, and which Camera is the main one. Each
 * test creates its HeadlessHost before any SceneObject, and the set is taken from that host's
 * runtime. State is changed through the public properties, and the tests then read what drawing
 * would use.
 */
using System.Numerics;

namespace Pitmaw.Engine.Tests.Rendering;

public class RenderModelTests
{
    [Fact]
    public void ColorOverrideTintsOneRendererAndLeavesTheSharedMaterial()
    {
        using var host = new HeadlessHost();
        var shared = new Material { Color = Color.Blue };
        var a = new SceneObject("A").AddComponent<MeshRenderer>();
        var b = new SceneObject("B").AddComponent<MeshRenderer>();
        a.SharedMaterial = b.SharedMaterial = shared;

        // The override belongs to one renderer; writing it into the shared material instead would
        // turn b red as well.
        a.ColorOverride = Color.Red;

        Assert.Equal(Color.Red, a.DrawColor);
        Assert.Equal(Color.Blue, b.DrawColor);
        Assert.Equal(Color.Blue, shared.Color);
    }

    [Theory]
    [InlineData(false, 0.3f, 1f)]
    [InlineData(true, 0.3f, 0.3f)]
    [InlineData(true, 7f, 1f)]
    public void OnlySeeThroughMaterialsCarryAlpha(bool seeThrough, float alpha, float drawnAlpha)
    {
        using var host = new HeadlessHost();
        var r = new SceneObject().AddComponent<MeshRenderer>();
        r.SharedMaterial = new Material { SeeThrough = seeThrough, Alpha = alpha };
        // A material that is not see-through draws with alpha 1 whatever its Alpha says, and an
        // Alpha of 7 is brought down to 1.
        Assert.Equal(drawnAlpha, r.DrawColor.A, 4);
    }

    [Fact]
    public void RenderSetFollowsEnablingAndRemoval()
    {
        using var host = new HeadlessHost();
        var set = RenderSet.Of(host.Runtime);
        var objects = Enumerable.Range(0, 5).Select(i => new SceneObject($"O{i}")).ToList();
        var renderers = objects.Select(o => o.AddComponent<MeshRenderer>()).ToList();
        var opening = objects[0].AddComponent<GroundOpening>();

        // Three ways of dropping out are tried together: component disabled, object inactive,
        // object destroyed. Of the renderers 0 to 4 only 2 and 4 remain.
        renderers[1].Enabled = false;
        objects[3].SetActive(false);
        SceneObject.Destroy(objects[0]);
        // No frame is run here, so the pending destruction has to be carried out by hand before
        // the set is read.
        host.Runtime.FlushDestroyed();

        // Both sides are sorted by name because the order within the set is not part of the check.
        Assert.Equal(new[] { renderers[2], renderers[4] }.OrderBy(r => r.Name), set.Renderers.OrderBy(r => r.Name));
        Assert.DoesNotContain(opening, set.Openings);
        objects[3].SetActive(true);
        Assert.Contains(renderers[3], set.Renderers);
        Assert.Equal(3, set.Renderers.Count);
    }

    [Fact]
    public void MainCameraPrefersTheLabelledOne()
    {
        using var host = new HeadlessHost();
        Assert.Null(Camera.Main);
        var first = new SceneObject("First").AddComponent<Camera>();
        // The labelled camera is made second, so being first cannot be what wins. Once it is
        // disabled, the unlabelled one takes over.
        var labelled = new SceneObject("Main") { Tag = Camera.MAIN_TAG }.AddComponent<Camera>();
        Assert.Same(labelled, Camera.Main);
        labelled.Enabled = false;
        Assert.Same(first, Camera.Main);
    }

    [Fact]
    public void GrayscaleAmountStaysWithinZeroAndOne()
    {
        using var host = new HeadlessHost();
        var cam = new SceneObject().AddComponent<Camera>();
        cam.GrayscaleAmount = 2f;
        Assert.Equal(1f, cam.GrayscaleAmount);
        cam.GrayscaleAmount = -1f;
        Assert.Equal(0f, cam.GrayscaleAmount);
    }
}
