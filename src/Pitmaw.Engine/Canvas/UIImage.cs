namespace Pitmaw.Engine;

/// <summary>An image: a sprite tinted by <see cref="UIGraphic.Color"/>, or a plain colour rectangle without one.</summary>
public sealed class UIImage : UIGraphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    /// <summary>A drawing effect of its own (an additive highlight); null draws the ordinary way.</summary>
    public UIMaterial? Material { get; set; }
    public FillMethod FillMethod { get; set; }

    /// <summary>Shown share, 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = GameMath.Clamp01(float.IsNaN(value) ? 0 : value);
    }

    public bool FillFromRight { get; set; }

    /// <summary>Radial fill: start direction in degrees, counter-clockwise from the right (90 = top).</summary>
    public float RadialStart { get; set; } = 90f;

    public bool FillClockwise { get; set; } = true;

    /// <summary>
    /// The part of a PNG sprite shown, in texture units (0,0 bottom-left, 1,1 top-right); beyond 0..1 the
    /// picture repeats, so moving it scrolls the texture.
    /// </summary>
    public RectF UVRect { get; set; } = new(0, 0, 1, 1);

    /// <summary>Keeps the sprite's proportions inside the rectangle (centred).</summary>
    public bool PreserveAspect { get; set; }

    public override bool TakesInput { get; set; } = true;

    /// <summary>Where the sprite is drawn inside a local rectangle, honouring <see cref="PreserveAspect"/>.</summary>
    public RectF DrawRect(RectF rect)
    {
        if (!PreserveAspect || Sprite is not { NativeSize: var native } || native.X <= 0 || native.Y <= 0) return rect;
        var k = MathF.Min(rect.Width / native.X, rect.Height / native.Y);
        var size = native * k;
        var c = rect.Center;
        return new RectF(c.X - size.X / 2, c.Y - size.Y / 2, size.X, size.Y);
    }

    /// <summary>The visible part of a horizontally filled rectangle.</summary>
    public RectF HorizontalFillRect(RectF rect)
    {
        var w = rect.Width * FillAmount;
        return FillFromRight ? new RectF(rect.X + rect.Width - w, rect.Y, w, rect.Height) : rect with { Width = w };
    }

    /// <summary>The visible pie of a radially filled rectangle as a fan: centre first, then the rim points.</summary>
    public IReadOnlyList<System.Numerics.Vector2> RadialFillFan(RectF rect) =>
        RadialFill.Fan(rect, FillAmount, RadialStart, FillClockwise);
}
