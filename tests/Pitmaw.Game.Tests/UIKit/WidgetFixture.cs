using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Engine.Tests.Canvas;

namespace Pitmaw.Game.Tests.UIKit;

/// <summary>A 1080 × 1920 screen (one pixel per canvas unit) with a canvas, stepping 10 ms frames.</summary>
internal sealed class WidgetFixture : IDisposable
{
    public WidgetFixture()
    {
        Screen = new CanvasFixture(1080, 1920);
        Screen.Host.FrameTime = 0.01f;
        Canvas = Pitmaw.Engine.UI.CreateCanvas("Root");
    }

    public CanvasFixture Screen { get; }
    public Canvas Canvas { get; }

    /// <summary>An element built switched off, so its components are configured before they wake.</summary>
    public SceneObject Element(string name, Vector2 position = default, Vector2? size = null, SceneObject? parent = null)
    {
        var rect = Pitmaw.Engine.UI.CreateRect(parent ?? Canvas.SceneObject, name).Place(new Vector2(0.5f, 0.5f), position, size ?? new Vector2(200, 60));
        rect.SceneObject.SetActive(false);
        return rect.SceneObject;
    }

    public void Run(float seconds) => Screen.Host.RunFrames((int)MathF.Round(seconds / Screen.Host.FrameTime));

    public void Dispose() => Screen.Dispose();
}
