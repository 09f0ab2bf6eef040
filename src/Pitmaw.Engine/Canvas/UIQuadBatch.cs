namespace Pitmaw.Engine;

/// <summary>One quad of a <see cref="UIQuadBatch"/>: a rectangle in the element's local space and its tint.</summary>
public readonly record struct UIQuad(RectF Rect, Color Color);

/// <summary>
/// A graphic that draws any number of small quads with one sprite (particles, icon bursts), each tinted by its
/// own colour times <see cref="UIGraphic.Color"/>. Its owner rewrites <see cref="Quads"/> as it animates them.
/// </summary>
public sealed class UIQuadBatch : UIGraphic
{
    public Sprite? Sprite { get; set; }
    public List<UIQuad> Quads { get; } = new();
    public override bool TakesInput { get; set; }
}
