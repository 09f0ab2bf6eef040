using System.Numerics;
using Pitmaw.Engine;

namespace Korvane.UI;

/// <summary>
/// The frame drawn round the focused element: a warm gold outline over a dark one, a little outside the
/// element and breathing slowly (still under reduced motion), on a layer above every screen. Round elements get a ring, the rest a rounded
/// frame that follows their corners.
/// </summary>
internal sealed class VaskFocusFrame
{
    public const int SORTING_ORDER = 30000;
    private const float MARGIN = 9f;
    private const float LINE = 6f;
    private const float SHADOW_LINE = 11f;
    private const float BREATH_SECONDS = 1.1f;
    private static readonly Color Gold = Color.FromHex("#FFD34D");
    private static readonly Color Shadow = new(0.08f, 0.06f, 0.16f, 0.75f);

    private Canvas? _canvas;
    private UIImage? _shadow;
    private UIImage? _line;
    private Vector2 _shapedFor;
    private Sprite? _shapedSprite;

    public void Show(Runtime runtime, NavigationTarget? target)
    {
        if (target is not { } t)
        {
            _canvas?.SceneObject.SetActive(false);
            return;
        }
        Ensure(runtime);
        var system = CanvasSystem.Of(runtime);
        _canvas!.ReferenceResolution = system.ScreenSize;
        _canvas.SceneObject.SetActive(true);
        // Reduced motion: the frame holds still, fully out.
        var breath = Tweens.Calm ? 1f : 0.5f + 0.5f * MathF.Sin(runtime.Time.UnscaledTime * MathF.Tau / BREATH_SECONDS);
        // The frame's own canvas is in pixels: its margin grows with the interface it traces.
        var margin = (MARGIN + 3f * breath) * system.InterfaceScale;
        var size = t.Screen.Size + new Vector2(2 * margin);
        var centre = new Vector2(t.Centre.X, system.ScreenSize.Y - t.Centre.Y);
        Shape(t, size);
        foreach (var image in new[] { _shadow!, _line! }) image.Rect.Place(Vector2.Zero, centre, size).Pivot = new Vector2(0.5f, 0.5f);
        _line!.Color = Gold with { A = 0.8f + 0.2f * breath };
    }

    private void Ensure(Runtime runtime)
    {
        if (_canvas is { IsDestroyed: false }) return;
        var root = new SceneObject("[FOCUS FRAME]");
        root.KeepAlive();
        _canvas = root.AddComponent<Canvas>();
        _canvas.SortingOrder = SORTING_ORDER;
        _canvas.Scaling = InterfaceScaling.Ignores;
        _shadow = Pitmaw.Engine.UI.CreateImage(root, "Shadow", Shadow);
        _line = Pitmaw.Engine.UI.CreateImage(root, "Line", Gold);
        _shadow.TakesInput = _line.TakesInput = false;
        _shapedSprite = null;
    }

    // New outline sprites only when the element's size or look changes, since the line is a share of the size.
    private void Shape(NavigationTarget t, Vector2 size)
    {
        // A chunky button draws on its children (lip and face): their shape is the button's.
        var sprite = (t.Element.GetComponent<UIImage>() ?? t.Element.GetComponentInChildren<UIImage>())?.Sprite;
        if (sprite == _shapedSprite && Vector2.Distance(size, _shapedFor) < 4f && _line!.Sprite != null) return;
        _shapedSprite = sprite;
        _shapedFor = size;
        var shorter = MathF.Max(1f, MathF.Min(size.X, size.Y));
        var round = sprite?.Shape is SpriteShape.Circle or SpriteShape.Ring && MathF.Abs(size.X - size.Y) < 8f;
        var roundness = sprite?.Shape == SpriteShape.RoundedRect ? sprite.Roundness : 0.25f;
        _line!.Sprite = Outline(round, roundness, LINE / shorter);
        _shadow!.Sprite = Outline(round, roundness, SHADOW_LINE / shorter);
    }

    private static Sprite Outline(bool round, float roundness, float thickness) => round
        ? Sprite.Procedural(SpriteShape.Ring, 0, thickness * 2f)
        : Sprite.Procedural(SpriteShape.RoundedFrame, roundness, thickness);
}
