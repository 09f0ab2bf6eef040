using Pitmaw.Engine;

namespace Pitmaw.Desktop.Demo;

/// <summary>Development scene "RenderDemo": the demo town of 3,000 renderers around an open hole, with a small interface.</summary>
public sealed class RenderDemoScene : ISceneBuilder
{
    public const int OBJECT_COUNT = 3000;

    public string Name => "RenderDemo";
    public int BuildIndex => -1;

    public void Build(Scene scene)
    {
        var (camera, hole) = DemoTown.Build(OBJECT_COUNT);
        DemoHud.Build(camera, hole);
    }
}
