using static Pitmaw.World.Towns.Shapes;

namespace Pitmaw.World.Towns;

/// <summary>
/// How a road vehicle is drawn inside its solid body and cabin: bumpers, head and tail lights, a cabin in the
/// body's paint with a band of windows in the cabin colour all round, and round wheels (limbs 1-4) standing
/// out at the sides, where a camera from above still sees them.
/// </summary>
public static class VehicleLook
{
    private const string TYRE = "#1E1E22";
    private const string TRIM = "#3A3F45";
    private const string HEADLIGHT = "#FFF6CC";
    private const string TAIL_LIGHT = "#D81B1B";
    private const float TYRE_WIDTH = 0.24f;
    // Per colourway after the vehicle's own: a body paint.
    private static readonly ImmutableArray<string> Paints = ["#43A047", "#8E24AA", "#FB8C00"];

    public static List<PropPart> Parts(float length, float width, float height, string body, string? cabin,
        float cabinShare, bool lights)
    {
        var wheel = height * 0.32f;
        var bottom = wheel * 0.5f;
        var bodyHeight = height * (cabin == null ? 0.7f : 0.45f);
        var end = length * 0.5f;
        var parts = new List<PropPart>
        {
            Box(0, bottom, 0, width * 0.86f, bodyHeight, length - 0.12f, body),
            Box(0, bottom, end - 0.08f, width * 0.9f, bodyHeight * 0.3f, 0.16f, TRIM),
            Box(0, bottom, -end + 0.08f, width * 0.9f, bodyHeight * 0.3f, 0.16f, TRIM),
        };
        if (lights)
            foreach (var side in new[] { -1f, 1f })
            {
                parts.Add(Box(side * width * 0.3f, bottom + bodyHeight * 0.5f, end - 0.06f, width * 0.2f, bodyHeight * 0.22f, 0.12f, HEADLIGHT));
                parts.Add(Box(side * width * 0.33f, bottom + bodyHeight * 0.5f, -end + 0.06f, width * 0.14f, bodyHeight * 0.2f, 0.12f, TAIL_LIGHT));
            }
        if (cabin != null)
        {
            var cabinLength = length * cabinShare;
            var cabinBottom = bottom + bodyHeight;
            var cabinHeight = height - cabinBottom;
            parts.Add(Box(0, cabinBottom, -length * 0.05f, width * 0.78f, cabinHeight, cabinLength, body));
            parts.Add(Box(0, cabinBottom + cabinHeight * 0.22f, -length * 0.05f, width * 0.82f, cabinHeight * 0.56f,
                MathF.Min(cabinLength + 0.1f, length * 0.9f - 0.02f), cabin));
        }
        var limb = 0;
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            limb++;
            var across = x * (width * 0.5f - TYRE_WIDTH * 0.5f - 0.01f);
            parts.Add(Wheel(across, 0, z * length * 0.32f, TYRE_WIDTH, wheel, TYRE).On(limb));
        }
        return parts;
    }

    /// <summary>A livery (a taxi, a police car) keeps its paint.</summary>
    public static List<PropColourway> Colourways(string body) =>
        Paints.Select(paint => PropColourway.Of((body, paint))).ToList();
}
