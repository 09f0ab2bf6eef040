/*
 * Checks two separate display helpers on a bare canvas: one that adapts cameras and content to
 * very tall screens, and one that fills and scrolls a textured bar. Each test sets the component's
 * fields, runs frames and then reads the camera, scale or texture region it changed.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Engine.Tests.Canvas;
using Pitmaw.Game.Tests.Services;
using Korvane.UI;
using Pitmaw.Home;
using Pitmaw.Services.Texts;

namespace Pitmaw.Game.Tests.Home;

public class FrontEndPiecesTests
{
    [Theory]
    [InlineData(1080, 2340, true)] // 9:19.5, aspect ≈ 0.46
    [InlineData(1080, 1920, false)] // 9:16, aspect 0.5625
    [InlineData(1000, 2000, false)] // exactly 1:2
    public void OnlyScreensNarrowerThanOneToTwoWidenTheViewAndScaleTheContent(float width, float height, bool adjusted)
    {
        using var f = new CanvasFixture(width, height);
        var camera = new SceneObject("Camera").AddComponent<Pitmaw.Engine.Camera>();
        camera.FieldOfView = 60;
        var content = Pitmaw.Engine.UI.CreateRect(Pitmaw.Engine.UI.CreateCanvas("Root").SceneObject, "Content");
        var holder = new SceneObject("IPhoneX");
        // The holder stays inactive until its lists and scale are filled, so the script doesn't
        // start with empty ones.
        holder.SetActive(false);
        var script = holder.AddComponent<IPhoneXScript>();
        script.camerasToResize.Add(camera);
        script.contentToResize.Add(content);
        script.canvasScale = 0.9f;
        holder.SetActive(true);
        f.Host.Step();

        // Visible height grows with the tangent of half the view angle. Dividing by the tangent of
        // 30°, half of the initial 60°, gives 1 for an untouched camera.
        var visibleHeight = MathF.Tan(camera.FieldOfView * GameMath.DEG2_RAD / 2) / MathF.Tan(30 * GameMath.DEG2_RAD);
        Assert.Equal(adjusted ? 1.214f : 1f, visibleHeight, 3);
        Assert.Equal(adjusted ? 0.9f : 1f, content.Scale.X, 4);
    }

    /// <summary>
    /// The region is fill times ratio, held between 0.0001 and 1, while the scale follows the fill
    /// alone: 1 × 3 is cut to 1, and an empty bar keeps a sliver of 0.0001.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0.0001f, 0f)]
    [InlineData(0.5f, 1f, 0.5f, 0.5f)]
    [InlineData(1f, 3f, 1f, 1f)] // a region wider than the texture is capped at the whole texture
    public void AScrollingBarIsCutNotSqueezed(float fill, float ratio, float regionWidth, float scaleX)
    {
        using var f = new CanvasFixture();
        var image = Pitmaw.Engine.UI.CreateImage(Pitmaw.Engine.UI.CreateCanvas("Root").SceneObject, "Bar", Color.White);
        var bar = image.SceneObject.AddComponent<UIRawImageTextureOffsetAnim>();
        bar.fillAmount = fill;
        bar.whRatio = new Vector2(ratio, 1);
        bar.uvAnimationRate = new Vector2(0.5f, 0);

        // Sixty frames make one second, so a rate of 0.5 moves the texture by 0.5.
        f.Host.RunFrames(60);

        Assert.Equal(regionWidth, image.UVRect.Width, 5);
        Assert.Equal(scaleX, image.SceneObject.LocalScale.X, 5);
        Assert.Equal(0.5f, image.UVRect.X, 2);
    }
}
