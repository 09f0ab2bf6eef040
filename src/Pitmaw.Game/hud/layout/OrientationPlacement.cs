using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Hud.Layout;

/// <summary>
/// Where an element sits in a portrait and in a landscape window (a landscape screen has less height: tall
/// boards shrink and move up). Applied when the window's shape changes.
/// </summary>
public sealed class OrientationPlacement : Component
{
    /// <summary>Where and how large; a size given replaces the element's own in that orientation.</summary>
    public readonly record struct Placement(Vector2 Anchor, Vector2 Position, float Scale = 1f, Vector2? Size = null);

    public Placement portrait;
    public Placement landscape;

    private bool? _landscape;

    protected override void OnStart() => Apply();

    protected override void OnFrame() => Apply();

    private void Apply()
    {
        var screen = CanvasSystem.Of(SceneObject.Runtime).ScreenSize;
        var wide = screen.X > screen.Y;
        if (_landscape == wide) return;
        _landscape = wide;
        var p = wide ? landscape : portrait;
        var rect = UIRect.Ensure(SceneObject);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = p.Anchor;
        rect.AnchoredPosition = p.Position;
        rect.Scale = new Vector2(p.Scale, p.Scale);
        if (p.Size is { } size) rect.Size = size;
    }

    /// <summary>Adds the two placements to an element.</summary>
    public static void On(UIRect rect, Placement portrait, Placement landscape)
    {
        var placement = rect.SceneObject.AddComponent<OrientationPlacement>();
        placement.portrait = portrait;
        placement.landscape = landscape;
    }
}
