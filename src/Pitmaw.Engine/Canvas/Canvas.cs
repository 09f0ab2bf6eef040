using System.Numerics;

namespace Pitmaw.Engine;

/// <summary>
/// Root of an interface layer. A screen canvas covers the window and is laid out against
/// <see cref="ReferenceResolution"/>, scaled so the whole reference area fits (the free direction grows, so
/// landscape windows work). Canvas units have y up, origin at the bottom-left corner.
/// A canvas nested under another one draws inside its parent's layer unless <see cref="OverrideSorting"/> is set.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(1080, 1920);

    /// <summary>Layers draw in ascending order; ties keep the order the canvases were switched on.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Nested canvases only: draw as a layer of its own at <see cref="SortingOrder"/>.</summary>
    public bool OverrideSorting { get; set; }

    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    public CanvasSpace Space { get; set; } = CanvasSpace.Screen;

    /// <summary>Billboard and world canvases: their size in canvas units.</summary>
    public Vector2 WorldSize { get; set; } = new(100, 100);

    /// <summary>Billboard and world canvases: the point of the rectangle placed on the object (0.5, 0.5 = centre).</summary>
    public Vector2 WorldPivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Billboard and world canvases: world units per canvas unit.</summary>
    public float UnitSize { get; set; } = 0.01f;

    internal long EnableSequence { get; private set; }

    public CanvasSystem System => CanvasSystem.Of(SceneObject.Runtime);

    /// <summary>The outermost canvas above this one, or itself.</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var p = SceneObject.Parent; p != null; p = p.Parent)
                if (p.GetComponent<Canvas>() is { } c) root = c;
            return root;
        }
    }

    public bool IsNested => RootCanvas != this;

    /// <summary>Whether this canvas draws as its own layer.</summary>
    public bool IsLayer => !IsNested || OverrideSorting;

    public InterfaceScaling Scaling { get; set; } = InterfaceScaling.Follows;

    /// <summary>
    /// The fewest canvas units across and up (0: any) the layout needs to keep its pieces apart: the interface scale
    /// grows the canvas no further than keeps them (it may still shrink it, and it never goes below 1 for them).
    /// </summary>
    public Vector2 LeastSize { get; set; }

    /// <summary>Screen pixels per canvas unit for a screen canvas, the interface scale included as <see cref="Scaling"/> says.</summary>
    public float ScaleFactor
    {
        get
        {
            var fit = System.ScaleFor(ReferenceResolution);
            var scale = Scaling switch
            {
                InterfaceScaling.Follows => System.InterfaceScale,
                InterfaceScaling.ShrinksOnly => MathF.Min(1f, System.InterfaceScale),
                _ => 1f,
            };
            if (scale <= 1f) return fit * scale;
            var screen = System.ScreenSize / MathF.Max(fit, 1e-6f);
            if (LeastSize.X > 0) scale = MathF.Min(scale, MathF.Max(1f, screen.X / LeastSize.X));
            if (LeastSize.Y > 0) scale = MathF.Min(scale, MathF.Max(1f, screen.Y / LeastSize.Y));
            return fit * scale;
        }
    }

    /// <summary>Size of the canvas rectangle in canvas units.</summary>
    public Vector2 Size => Space == CanvasSpace.Screen ? System.ScreenSize / MathF.Max(ScaleFactor, 1e-6f) : WorldSize;

    /// <summary>
    /// Affine map from canvas units to screen pixels (y down). False for flat world canvases, and for a
    /// billboard behind the camera or without a projector.
    /// </summary>
    public bool TryGetScreenMatrix(out Matrix3x2 matrix)
    {
        var root = RootCanvas;
        if (root != this) return root.TryGetScreenMatrix(out matrix);
        switch (Space)
        {
            case CanvasSpace.Screen:
                var s = ScaleFactor;
                matrix = new Matrix3x2(s, 0, 0, -s, 0, System.ScreenSize.Y);
                return true;
            case CanvasSpace.Billboard when System.Projector is { } projector &&
                                          projector.TryProject(SceneObject.Position, out var at, out var ppu):
                var k = ppu * UnitSize;
                matrix = Matrix3x2.CreateTranslation(-WorldSize * WorldPivot) * new Matrix3x2(k, 0, 0, -k, at.X, at.Y);
                return true;
            default:
                matrix = Matrix3x2.Identity;
                return false;
        }
    }

    /// <summary>Canvas point under a screen pixel (to place an element at a pixel); false where the map is not affine.</summary>
    public bool TryScreenToCanvas(Vector2 screen, out Vector2 canvasPoint)
    {
        canvasPoint = default;
        if (!TryGetScreenMatrix(out var m) || !Matrix3x2.Invert(m, out var inverse)) return false;
        canvasPoint = Vector2.Transform(screen, inverse);
        return true;
    }

    /// <summary>World point of a canvas point on a flat world canvas (its object's local X/Y plane).</summary>
    public Vector3 CanvasToWorld(Vector2 canvasPoint)
    {
        var local = (canvasPoint - WorldSize * WorldPivot) * UnitSize;
        return Vector3.Transform(new Vector3(local, 0), RootCanvas.SceneObject.LocalToWorld);
    }

    /// <summary>Screen pixel of a canvas point for any kind of canvas.</summary>
    public bool TryCanvasToScreen(Vector2 canvasPoint, out Vector2 screen)
    {
        if (TryGetScreenMatrix(out var m))
        {
            screen = Vector2.Transform(canvasPoint, m);
            return true;
        }
        screen = default;
        return RootCanvas.Space == CanvasSpace.World && System.Projector is { } p &&
               p.TryProject(CanvasToWorld(canvasPoint), out screen, out _);
    }

    protected internal override void OnEnabled()
    {
        EnableSequence = System.NextSequence();
        System.Register(this);
    }

    protected internal override void OnDisabled() => System.Unregister(this);
}
