using Pitmaw.Engine;

namespace Pitmaw.Desktop.Rendering;

/// <summary>Everything drawn in one frame: the 3D scene (with its world-space overlays), then the interface.</summary>
internal sealed class FrameDrawer : IDisposable
{
    private readonly SceneRenderer _scene = new();

    public SceneRenderer Scene => _scene;

    public void Draw(Runtime runtime, int width, int height)
    {
        _scene.Draw(runtime, width, height);
    }

    public void Dispose() => _scene.Dispose();
}
