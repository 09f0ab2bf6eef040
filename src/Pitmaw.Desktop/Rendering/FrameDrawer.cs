using Pitmaw.Desktop.Canvas;
using Pitmaw.Engine;

namespace Pitmaw.Desktop.Rendering;

/// <summary>
/// The frame's 3D picture, world canvases inside it. The host draws the screen interface
/// (<see cref="CanvasDrawer.Draw"/>) on top afterwards.
/// </summary>
internal sealed class FrameDrawer : IDisposable
{
    private readonly SceneRenderer _scene = new() { WorldOverlay = CanvasDrawer.DrawWorld };

    public SceneRenderer Scene => _scene;

    public void Draw(Runtime runtime, int width, int height) => _scene.Draw(runtime, width, height);

    public void Dispose() => _scene.Dispose();
}
