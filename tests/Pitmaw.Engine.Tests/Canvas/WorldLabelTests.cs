/*
 * Checks where world labels and billboard canvases land on the screen and how their size falls
 * with distance. LookingDownZ adds the main camera at the origin, facing along +Z, and the tests
 * place objects on or near its axis. Expected sizes are ratios, so they do not depend on the
 * camera's field of view.
 */
using System.Numerics;
using CanvasComponent = Pitmaw.Engine.Canvas;

namespace Pitmaw.Engine.Tests.Canvas;

public class WorldLabelTests
{
    private static Camera LookingDownZ()
    {
        var obj = new SceneObject("Camera") { Tag = Camera.MAIN_TAG };
        return obj.AddComponent<Camera>();
    }

    [Fact]
    public void LabelSitsAboveItsObjectAndShrinksWithDistance()
    {
        using var f = new CanvasFixture(1080, 1920);
        LookingDownZ();
        var near = new SceneObject("Near") { Position = new Vector3(0, -1.5f, 10) }.AddComponent<WorldLabel>();
        var far = new SceneObject("Far") { Position = new Vector3(0, -1.5f, 20) }.AddComponent<WorldLabel>();
        near.Text = far.Text = "Player";
        Assert.True(near.TryGetScreenPlacement(out var at, out var nearSize));
        Assert.Equal(540, at.X, 1);
        Assert.Equal(960, at.Y, 1); // offset 1.5 up puts the label on the camera's axis
        Assert.True(far.TryGetScreenPlacement(out _, out var farSize));
        // Twice the distance, 20 against 10, halves the size in perspective.
        Assert.Equal(nearSize / 2, farSize, 2);
    }

    [Fact]
    public void LabelsBehindTheCameraOrHiddenAreNotPlaced()
    {
        using var f = new CanvasFixture();
        LookingDownZ();
        var behind = new SceneObject("Behind") { Position = new Vector3(0, 0, -5) }.AddComponent<WorldLabel>();
        // This one stands in front of the camera, so only Visible can keep it from being placed.
        var hidden = new SceneObject("Hidden") { Position = new Vector3(0, 0, 5) }.AddComponent<WorldLabel>();
        hidden.Visible = false;
        Assert.False(behind.TryGetScreenPlacement(out _, out _));
        Assert.False(hidden.TryGetScreenPlacement(out _, out _));
    }

    [Fact]
    public void BillboardCanvasFollowsItsObjectOnScreen()
    {
        using var f = new CanvasFixture(1080, 1920);
        LookingDownZ();
        // The alias is needed because the plain name Canvas means this namespace here.
        var tag = new SceneObject("Tag") { Position = new Vector3(0, 0, 10) }.AddComponent<CanvasComponent>();
        tag.Space = CanvasSpace.Billboard;
        tag.WorldSize = new Vector2(200, 50);
        var text = UI.CreateText(tag.SceneObject, "Name", "Bot");
        text.Rect.Stretch();
        var rect = text.Rect.ScreenRect;
        Assert.Equal(540, rect.Center.X, 1);
        Assert.Equal(960, rect.Center.Y, 1);
        // No frame is stepped after the move, so ScreenRect has to follow the object's position
        // when it is read.
        tag.SceneObject.Position = new Vector3(0, 0, 20);
        Assert.Equal(rect.Width / 2, text.Rect.ScreenRect.Width, 1);
    }
}
