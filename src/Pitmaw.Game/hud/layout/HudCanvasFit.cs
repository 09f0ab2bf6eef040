/*
 * Rewrites the canvas's reference resolution from the current screen size at start and on every
 * frame, so a resized or rotated window is picked up without any event.
 */
using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Hud.Layout;

/// <summary>Lays the match interface out against a portrait or a landscape reference, whichever the window is.</summary>
public sealed class HudCanvasFit : Component
{
    public static readonly Vector2 Portrait = new(1080, 1920);
    public static readonly Vector2 Landscape = new(1920, 1080);

    public Canvas? canvas;
    public Vector2 portrait = Portrait;
    public Vector2 landscape = Landscape;

    public static Vector2 ReferenceFor(Vector2 screen) => ReferenceFor(screen, Portrait, Landscape);

    /// <summary>
    /// Strictly wider counts as landscape: 1280x720 gives 1920x1080, while a square 1000x1000 falls
    /// to portrait, 1080x1920.
    /// </summary>
    public static Vector2 ReferenceFor(Vector2 screen, Vector2 portrait, Vector2 landscape) =>
        screen.X > screen.Y ? landscape : portrait;

    protected override void OnFrame() => Fit();

    protected override void OnStart() => Fit();

    private void Fit()
    {
        if (canvas != null) canvas.ReferenceResolution = ReferenceFor(CanvasSystem.Of(SceneObject.Runtime).ScreenSize, portrait, landscape);
    }
}
