using static Pitmaw.World.Towns.Shapes;

namespace Pitmaw.World.Towns;

/// <summary>
/// How a townsperson is drawn inside its solid blocks, in few pieces (each costs a box far away): legs and arms that swing (limbs 1-4:
/// left leg, right leg, right arm, left arm, so each arm swings with the other side's leg), a head with eyes and hair
/// or a hat, or a helmet with its visor; and the colourways a crowd is painted in.
/// </summary>
public static class PersonLook
{
    public const string SKIN = "#F1C7A0";
    private const string HAIR = "#4A3426";
    private const string EYES = "#1E1E22";
    // Per colourway after the person's own: a shirt, a hair colour and a skin tone.
    private static readonly ImmutableArray<string> Shirts = ["#7E57C2", "#26A69A", "#FF8A65"];
    private static readonly ImmutableArray<string> Hair = ["#D9B25F", "#1B1B1B", "#A0522D"];
    private static readonly ImmutableArray<string> Skins = ["#C68B59", "#8D5A3B", "#FFE0C4"];

    public static List<PropPart> Parts(string shirt, string trousers, string skin, string? hat, bool helmet)
    {
        var parts = new List<PropPart> { Box(0, 0.78f, 0, 0.36f, 0.62f, 0.24f, shirt) };
        foreach (var (side, leg, arm) in new[] { (-1f, 1, 4), (1f, 2, 3) })
        {
            parts.Add(Box(side * 0.1f, 0, 0, 0.15f, 0.8f, 0.19f, trousers).On(leg));
            parts.Add(Box(side * 0.21f, 0.82f, 0, 0.08f, 0.58f, 0.12f, shirt).On(arm));
        }
        if (helmet)
        {
            parts.Add(Ball(0, 1.4f, 0, 0.34f, shirt));
            parts.Add(Box(0, 1.5f, 0.12f, 0.24f, 0.14f, 0.1f, skin));
            return parts;
        }
        parts.Add(Ball(0, 1.42f, 0, 0.3f, skin));
        parts.Add(Box(-0.06f, 1.55f, 0.135f, 0.045f, 0.05f, 0.04f, EYES));
        parts.Add(Box(0.06f, 1.55f, 0.135f, 0.045f, 0.05f, 0.04f, EYES));
        if (hat == null) parts.Add(Box(0, 1.6f, -0.02f, 0.31f, 0.15f, 0.29f, HAIR));
        else
        {
            parts.Add(Box(0, 1.64f, 0, 0.32f, 0.16f, 0.32f, hat));
            parts.Add(Box(0, 1.64f, 0.04f, 0.36f, 0.03f, 0.3f, hat));
        }
        return parts;
    }

    /// <summary>
    /// A uniform keeps its shirt; a skin of another colour (an astronaut's visor) keeps it too; a colourway that
    /// would repaint nothing of <paramref name="look"/> is left out.
    /// </summary>
    public static List<PropColourway> Colourways(IReadOnlyList<PropPart> look, string shirt, bool uniform) =>
        Enumerable.Range(0, Shirts.Length).Select(i =>
        {
            var swaps = new List<(string, string)> { (HAIR, Hair[i]), (SKIN, Skins[i]) };
            if (!uniform) swaps.Add((shirt, Shirts[i]));
            return PropColourway.Of(swaps.ToArray());
        }).Where(c => !c.Paint(look).SequenceEqual(look)).ToList();
}
