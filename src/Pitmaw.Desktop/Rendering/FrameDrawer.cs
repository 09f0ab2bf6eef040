using Pitmaw.Engine;

namespace Pitmaw.Desktop.Rendering;

/// <summary>Everything drawn in one frame, in order: the 3D scene, then the debug overlay.</summary>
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
