using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Hud.Layout;

/// <summary>Lays the match interface out against a portrait or a landscape reference, whichever the window is.</summary>
public sealed class HudCanvasFit : Component
{
    public static readonly Vector2 Portrait = new(1080, 1920);
    public static readonly Vector2 Landscape = new(1920, 1080);

    public Canvas? canvas;

    public static Vector2 ReferenceFor(Vector2 screen) => screen.X > screen.Y ? Landscape : Portrait;

    protected override void OnFrame() => Fit();

    protected override void OnStart() => Fit();

    private void Fit()
    {
        if (canvas != null) canvas.ReferenceResolution = ReferenceFor(CanvasSystem.Of(SceneObject.Runtime).ScreenSize);
    }
}
