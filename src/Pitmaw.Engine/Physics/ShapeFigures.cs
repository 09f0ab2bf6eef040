namespace Pitmaw.Engine;

/// <summary>Guards shape figures: the physics library refuses zero or negative sizes.</summary>
internal static class ShapeFigures
{
    public const float SMALLEST = 1e-3f;

    public static float Positive(float v) => float.IsFinite(v) && v > SMALLEST ? v : SMALLEST;
}
