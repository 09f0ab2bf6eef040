using Pitmaw.Desktop.Canvas;
using Pitmaw.Engine;

namespace Pitmaw.Desktop.Rendering;

/// <summary>Everything drawn in one frame: the 3D scene (world canvases inside it), then the interface on top.</summary>
internal sealed class FrameDrawer : IDisposable
{
    private readonly SceneRenderer _scene = new() { WorldOverlay = CanvasDrawer.DrawWorld };

    public SceneRenderer Scene => _scene;

    public void Draw(Runtime runtime, int width, int height)
    {
        _scene.Draw(runtime, width, height);
        CanvasDrawer.Draw(runtime, width, height);
    }

    public void Dispose() => _scene.Dispose();
}
