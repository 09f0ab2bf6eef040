using System.Numerics;

namespace Pitmaw.Engine;

/// <summary>
/// Screen rectangle of an interface element, placed inside its parent's rectangle. The anchors are points of the
/// parent (0,0 bottom-left, 1,1 top-right); <see cref="Size"/> is added to the span between the anchors (with both
/// anchors equal it is the plain size); the pivot is the point of this rectangle that sits at the anchors plus
/// <see cref="AnchoredPosition"/>, and the point scaling and rotation turn about. Scale and rotation are the
/// object's local scale and its rotation about Z, so object tweens move interface elements too.
/// </summary>
public sealed class UIRect : Component
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    public Vector2 AnchorMin { get; set; } = Half;
    public Vector2 AnchorMax { get; set; } = Half;
    public Vector2 Pivot { get; set; } = Half;
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 Size { get; set; } = new(100, 100);

    public Vector2 Scale
    {
        get => new(SceneObject.LocalScale.X, SceneObject.LocalScale.Y);
        set => SceneObject.LocalScale = new Vector3(value, SceneObject.LocalScale.Z);
    }

    /// <summary>Degrees about the screen normal, counter-clockwise (the object's rotation about Z).</summary>
    public new float Rotation
    {
        get
        {
            var q = SceneObject.LocalRotation;
            return 2f * MathF.Atan2(q.Z, q.W) * GameMath.RAD2_DEG;
        }
        set => SceneObject.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * GameMath.DEG2_RAD);
    }

    /// <summary>The rectangle in its own space: the pivot is the origin.</summary>
    public RectF LocalRect => Resolve().Rect;

    public float Width => LocalRect.Width;
    public float Height => LocalRect.Height;

    /// <summary>From this rectangle's space to its root canvas's units.</summary>
    public Matrix3x2 LocalToCanvas => Resolve().ToCanvas;

    /// <summary>The canvas this element belongs to (nearest in parents), or null when it is on none.</summary>
    public Canvas? Canvas => SceneObject.GetComponentInParent<Canvas>(includeInactive: true);

    /// <summary>The rectangle in root-canvas units, ignoring rotation (bounding box of its corners).</summary>
    public RectF CanvasRect => Bounds(LocalRect, LocalToCanvas);

    /// <summary>Local space to screen pixels (y down), when the canvas maps affinely.</summary>
    public bool TryGetScreenMatrix(out Matrix3x2 matrix)
    {
        matrix = Matrix3x2.Identity;
        if (Canvas is not { } canvas || !canvas.TryGetScreenMatrix(out var toScreen)) return false;
        matrix = LocalToCanvas * toScreen;
        return true;
    }

    /// <summary>Screen-pixel bounding box of the rectangle (empty when it is not on screen).</summary>
    public RectF ScreenRect =>
        TryGetScreenMatrix(out var m) ? Bounds(LocalRect, m) : default;

    /// <summary>Whether a screen pixel lies inside the (possibly rotated) rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screen)
    {
        if (!TryGetScreenMatrix(out var m) || !Matrix3x2.Invert(m, out var inverse)) return false;
        return LocalRect.Contains(Vector2.Transform(screen, inverse));
    }

    /// <summary>Screen pixel to this rectangle's local space; false when the canvas does not map affinely.</summary>
    public bool TryScreenToLocal(Vector2 screen, out Vector2 local)
    {
        local = default;
        if (!TryGetScreenMatrix(out var m) || !Matrix3x2.Invert(m, out var inverse)) return false;
        local = Vector2.Transform(screen, inverse);
        return true;
    }

    /// <summary>Makes the rectangle fill its parent (anchors at the corners, no size offset).</summary>
    public UIRect Stretch(float inset = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = Half;
        AnchoredPosition = Vector2.Zero;
        Size = new Vector2(-2 * inset, -2 * inset);
        return this;
    }

    /// <summary>Anchors and pivot at the same parent point (e.g. (0.5, 1) = top centre), then position and size.</summary>
    public UIRect Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = AnchorMax = Pivot = anchor;
        AnchoredPosition = position;
        Size = size;
        return this;
    }

    /// <summary>The object's rectangle, added when it has none.</summary>
    public static UIRect Ensure(SceneObject obj) => obj.GetComponent<UIRect>() ?? obj.AddComponent<UIRect>();

    internal (RectF Rect, Matrix3x2 ToCanvas) Resolve()
    {
        if (SceneObject.GetComponent<Canvas>() is { IsNested: false } own)
            return (new RectF(0, 0, own.Size.X, own.Size.Y), Matrix3x2.Identity);

        var (parentRect, parentToCanvas) = ParentSpace();
        var aMin = parentRect.PointAt(AnchorMin);
        var aMax = parentRect.PointAt(AnchorMax);
        var size = aMax - aMin + Size;
        var pivotAt = aMin + (aMax - aMin) * Pivot + AnchoredPosition;
        var rect = new RectF(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        var scale = Scale;
        var local = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(Rotation * GameMath.DEG2_RAD) *
                    Matrix3x2.CreateTranslation(pivotAt);
        return (rect, local * parentToCanvas);
    }

    private (RectF, Matrix3x2) ParentSpace()
    {
        for (var p = SceneObject.Parent; p != null; p = p.Parent)
        {
            if (p.GetComponent<UIRect>() is { } rect) return rect.Resolve();
            if (p.GetComponent<Canvas>() is { } canvas)
                return (new RectF(0, 0, canvas.Size.X, canvas.Size.Y), Matrix3x2.Identity);
        }
        var reference = Canvas.DefaultReferenceResolution;
        return (new RectF(0, 0, reference.X, reference.Y), Matrix3x2.Identity);
    }

    /// <summary>The box around a local rectangle's four corners through a transform (asked for every element every frame: no arrays).</summary>
    private static RectF Bounds(RectF rect, Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(rect.X, rect.Y), m);
        var b = Vector2.Transform(new Vector2(rect.X + rect.Width, rect.Y), m);
        var c = Vector2.Transform(new Vector2(rect.X + rect.Width, rect.Y + rect.Height), m);
        var d = Vector2.Transform(new Vector2(rect.X, rect.Y + rect.Height), m);
        return RectF.FromMinMax(Vector2.Min(Vector2.Min(Vector2.Min(a, b), c), d), Vector2.Max(Vector2.Max(Vector2.Max(a, b), c), d));
    }
}
