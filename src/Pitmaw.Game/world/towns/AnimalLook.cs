/*
 * Draws a zoo animal as a list of simple coloured parts, from its id, length, height and two
 * colours. Parts makes a Frame from the measures, and the arm for the id places shapes in shares
 * of that frame, which scales them to world units. Parts marked with On carry a limb number, and
 * shapes that must move together share one. Heights give the bottom of a shape, while x and z give
 * its centre. Nothing is kept between calls.
 */
using static Pitmaw.World.Towns.Shapes;

namespace Pitmaw.World.Towns;

/// <summary>
/// How each animal of the zoo is drawn inside its solid body, legs and head, so that the twelve are told apart by
/// their shapes: ears, tails, necks, trunks, antlers, spots. Sizes are shares of the animal's frame (x of its width,
/// y of its height, z of its length; it stands in x -0.5..0.5, y 0..1, z -0.375..0.5, nose along +z). Legs are limbs
/// 1-4 (front left, front right, back right, back left: a trot moves diagonal pairs together).
/// </summary>
public static class AnimalLook
{
    /// <summary>
    /// These constants are for details that keep their colour whatever body and head colours are
    /// passed in, such as the tusks of the Elephant or the beak of the Penguin.
    /// </summary>
    private const string DARK = "#2B2622";
    private const string PINK = "#F2A7B5";
    private const string CREAM = "#F3EBD9";
    private const string WHITE = "#FAFAFA";
    private const string ORANGE = "#FF9800";

    /// <summary>
    /// Holds the animal's width, height and length in world units. Its methods hide the imported
    /// ones of the same name, so the Shapes prefix is needed: without it Box and the others would
    /// call themselves without end.
    /// </summary>
    private readonly record struct Frame(float W, float H, float L)
    {
        /// <summary>
        /// Each axis has its own scale, so equal shares of width and depth do not give a square.
        /// </summary>
        public PropPart Box(float x, float y, float z, float w, float h, float d, string c) => Shapes.Box(x * W, y * H, z * L, w * W, h * H, d * L, c);
        public PropPart Blob(float x, float y, float z, float w, float h, float d, string c) => Shapes.Blob(x * W, y * H, z * L, w * W, h * H, d * L, c);
        /// <summary>
        /// There is only one width, scaled by W, so an ear keeps a round base however long the
        /// animal is.
        /// </summary>
        public PropPart Cone(float x, float y, float z, float w, float h, string c) => Shapes.Cone(x * W, y * H, z * L, w * W, h * H, c);

        /// <summary>Four legs of that top, width and spread, numbered as limbs.</summary>
        public IEnumerable<PropPart> Legs(float top, float width, float spread, float front, float back, string c)
        {
            // Raised before use, so the first leg is limb 1.
            var limb = 0;
            // The order of the corners sets the limb numbers, so reordering them would break the
            // diagonal pairs. The depth is width * W / L because Box multiplies it by L again,
            // which leaves width * W and a leg as deep as it is wide.
            foreach (var (x, z) in new[] { (-1f, front), (1f, front), (1f, back), (-1f, back) })
                yield return Box(x * spread, 0, z, width, top, width * W / L, c).On(++limb);
        }
    }

    /// <summary>
    /// The head colour is really a second colour. It paints the Penguin's belly, the Spider's legs
    /// and the Giraffe's patches, while the Giraffe's own head takes the body colour. An unknown id
    /// throws.
    /// </summary>
    public static List<PropPart> Parts(string animalId, float length, float height, string body, string head)
    {
        // The width is always 0.45 of the length. A length of 0.9 and a height of 0.6 give a Cat
        // 0.405 wide with legs 0.27 tall.
        var f = new Frame(length * 0.45f, height, length);
        // Legs end a little above the underside of the body, so no gap shows: the Cat's reach 0.45
        // and its body starts at 0.35. Markings are slightly wider than what they lie on, like the
        // Cow's 0.94 over 0.9, or they would be hidden inside it. The Elephant's round legs are
        // scaled by hand, as Frame has no cylinder, and repeat the limb order of Legs.
        var parts = animalId switch
        {
            "Cat" => f.Legs(0.45f, 0.16f, 0.25f, 0.18f, -0.22f, body).Concat(new[]
            {
                f.Blob(0, 0.35f, -0.03f, 0.7f, 0.4f, 0.56f, body), f.Blob(0, 0.5f, 0.33f, 0.6f, 0.42f, 0.3f, head),
                f.Cone(-0.18f, 0.86f, 0.33f, 0.16f, 0.14f, head), f.Cone(0.18f, 0.86f, 0.33f, 0.16f, 0.14f, head),
                f.Box(0, 0.55f, -0.34f, 0.1f, 0.45f, 0.05f, body),
            }),
            "Rabbit" => f.Legs(0.2f, 0.2f, 0.22f, 0.15f, -0.2f, body).Concat(new[]
            {
                f.Blob(0, 0.1f, -0.06f, 0.9f, 0.5f, 0.55f, body), f.Blob(0, 0.38f, 0.3f, 0.6f, 0.34f, 0.3f, head),
                f.Box(-0.12f, 0.68f, 0.27f, 0.12f, 0.32f, 0.05f, head), f.Box(0.12f, 0.68f, 0.27f, 0.12f, 0.32f, 0.05f, head),
                f.Blob(0, 0.25f, -0.34f, 0.3f, 0.25f, 0.08f, WHITE),
            }),
            "Snake" => new[]
            {
                f.Blob(-0.25f, 0, -0.3f, 0.5f, 0.35f, 0.16f, body), f.Blob(0.22f, 0, -0.15f, 0.5f, 0.35f, 0.16f, body),
                f.Blob(-0.2f, 0, 0.02f, 0.5f, 0.35f, 0.16f, body), f.Blob(0.15f, 0, 0.18f, 0.45f, 0.35f, 0.15f, body),
                f.Box(0, 0, 0.34f, 0.22f, 0.75f, 0.06f, body), f.Blob(0, 0.6f, 0.42f, 0.35f, 0.4f, 0.14f, head),
                f.Box(0, 0.7f, 0.49f, 0.06f, 0.08f, 0.02f, "#D32F2F"),
            },
            "Spider" => Enumerable.Range(0, 8).SelectMany(i =>
            {
                // Even i is the left side and odd i the right. The whole division i / 2 gives both
                // legs of a pair the same z: i = 4 and i = 5 both get 0.08, as limbs 5 and 6.
                var (side, z) = (i % 2 == 0 ? -1f : 1f, -0.22f + 0.15f * (i / 2));
                // An upper bar reaching out from the body and a shin down to the ground. Both end
                // at x 0.5 and y 0.7, so they meet in a corner, and they share a limb number so
                // that the leg moves as one.
                return new[]
                {
                    f.Box(side * 0.34f, 0.62f, z, 0.32f, 0.08f, 0.03f, head).On(i + 1),
                    f.Box(side * 0.47f, 0, z, 0.06f, 0.7f, 0.03f, head).On(i + 1),
                };
            }).Concat(new[]
            {
                f.Blob(0, 0.3f, -0.16f, 0.6f, 0.6f, 0.36f, body), f.Blob(0, 0.3f, 0.18f, 0.45f, 0.4f, 0.22f, head),
                f.Box(-0.08f, 0.55f, 0.29f, 0.06f, 0.08f, 0.02f, "#E53935"), f.Box(0.08f, 0.55f, 0.29f, 0.06f, 0.08f, 0.02f, "#E53935"),
            }),
            "Penguin" => new[]
            {
                f.Box(-0.2f, 0, 0.1f, 0.3f, 0.05f, 0.2f, ORANGE).On(1), f.Box(0.2f, 0, 0.1f, 0.3f, 0.05f, 0.2f, ORANGE).On(2),
                f.Box(0.46f, 0.35f, -0.05f, 0.08f, 0.38f, 0.15f, body).On(3), f.Box(-0.46f, 0.35f, -0.05f, 0.08f, 0.38f, 0.15f, body).On(4),
                f.Blob(0, 0.04f, -0.05f, 0.9f, 0.78f, 0.55f, body), f.Blob(0, 0.1f, 0.06f, 0.7f, 0.62f, 0.42f, head),
                f.Blob(0, 0.75f, -0.03f, 0.65f, 0.25f, 0.38f, body), f.Box(0, 0.84f, 0.2f, 0.18f, 0.05f, 0.14f, ORANGE),
            },
            "Wolf" => f.Legs(0.5f, 0.16f, 0.28f, 0.2f, -0.25f, body).Concat(new[]
            {
                f.Box(0, 0.45f, -0.04f, 0.75f, 0.35f, 0.6f, body), f.Box(0, 0.58f, 0.32f, 0.5f, 0.3f, 0.18f, head),
                f.Box(0, 0.6f, 0.45f, 0.26f, 0.14f, 0.1f, head), f.Box(0, 0.66f, 0.49f, 0.08f, 0.06f, 0.02f, DARK),
                f.Cone(-0.16f, 0.86f, 0.3f, 0.14f, 0.14f, head), f.Cone(0.16f, 0.86f, 0.3f, 0.14f, 0.14f, head),
                f.Box(0, 0.3f, -0.36f, 0.2f, 0.45f, 0.04f, head),
            }),
            "Deer" => f.Legs(0.55f, 0.1f, 0.26f, 0.2f, -0.25f, body).Concat(new[]
            {
                f.Blob(0, 0.5f, -0.04f, 0.7f, 0.3f, 0.6f, body), f.Box(0, 0.62f, 0.3f, 0.2f, 0.22f, 0.08f, body),
                f.Box(0, 0.74f, 0.4f, 0.3f, 0.13f, 0.2f, head), f.Box(0, 0.77f, 0.49f, 0.12f, 0.05f, 0.02f, DARK),
                f.Box(-0.14f, 0.86f, 0.36f, 0.05f, 0.14f, 0.03f, CREAM), f.Box(0.14f, 0.86f, 0.36f, 0.05f, 0.14f, 0.03f, CREAM),
                f.Box(0, 0.95f, 0.36f, 0.55f, 0.04f, 0.03f, CREAM), f.Box(0, 0.62f, -0.36f, 0.12f, 0.08f, 0.03f, WHITE),
            }),
            "Cow" => f.Legs(0.42f, 0.2f, 0.3f, 0.2f, -0.26f, body).Concat(new[]
            {
                f.Box(0, 0.4f, -0.03f, 0.9f, 0.45f, 0.66f, body), f.Box(0, 0.55f, -0.16f, 0.94f, 0.2f, 0.18f, DARK),
                f.Box(0, 0.48f, 0.12f, 0.94f, 0.18f, 0.12f, DARK), f.Box(0, 0.58f, 0.38f, 0.45f, 0.3f, 0.2f, head),
                f.Box(0, 0.58f, 0.47f, 0.38f, 0.12f, 0.06f, PINK), f.Blob(0, 0.3f, -0.12f, 0.3f, 0.12f, 0.12f, PINK),
                f.Box(-0.27f, 0.86f, 0.36f, 0.1f, 0.12f, 0.03f, CREAM), f.Box(0.27f, 0.86f, 0.36f, 0.1f, 0.12f, 0.03f, CREAM),
            }),
            "Horse" => f.Legs(0.5f, 0.14f, 0.26f, 0.2f, -0.25f, body).Concat(new[]
            {
                f.Blob(0, 0.47f, -0.04f, 0.75f, 0.3f, 0.64f, body), f.Box(0, 0.6f, 0.28f, 0.3f, 0.28f, 0.12f, body),
                f.Box(0, 0.76f, 0.4f, 0.3f, 0.18f, 0.2f, head), f.Box(0, 0.7f, 0.24f, 0.1f, 0.3f, 0.06f, DARK),
                f.Box(-0.1f, 0.92f, 0.34f, 0.06f, 0.07f, 0.03f, head), f.Box(0.1f, 0.92f, 0.34f, 0.06f, 0.07f, 0.03f, head),
                f.Box(0, 0.25f, -0.36f, 0.14f, 0.45f, 0.04f, DARK),
            }),
            "Bear" => f.Legs(0.3f, 0.24f, 0.28f, 0.18f, -0.24f, body).Concat(new[]
            {
                f.Blob(0, 0.2f, -0.05f, 0.95f, 0.62f, 0.64f, body), f.Blob(0, 0.48f, 0.34f, 0.6f, 0.4f, 0.26f, head),
                f.Blob(-0.22f, 0.82f, 0.32f, 0.16f, 0.14f, 0.06f, head), f.Blob(0.22f, 0.82f, 0.32f, 0.16f, 0.14f, 0.06f, head),
                f.Box(0, 0.55f, 0.46f, 0.24f, 0.14f, 0.07f, "#A1887F"), f.Box(0, 0.64f, 0.495f, 0.08f, 0.05f, 0.01f, DARK),
            }),
            "Giraffe" => f.Legs(0.4f, 0.1f, 0.25f, 0.18f, -0.22f, body).Concat(new[]
            {
                f.Box(0, 0.37f, -0.05f, 0.7f, 0.18f, 0.56f, body), f.Box(0, 0.5f, 0.24f, 0.22f, 0.4f, 0.1f, body),
                f.Box(0, 0.86f, 0.34f, 0.26f, 0.08f, 0.24f, body), f.Box(-0.08f, 0.94f, 0.3f, 0.05f, 0.06f, 0.03f, DARK),
                f.Box(0.08f, 0.94f, 0.3f, 0.05f, 0.06f, 0.03f, DARK), f.Box(0, 0.42f, -0.15f, 0.72f, 0.08f, 0.12f, head),
                f.Box(0, 0.4f, 0.1f, 0.72f, 0.07f, 0.1f, head), f.Box(0, 0.6f, 0.24f, 0.24f, 0.06f, 0.11f, head),
                f.Box(0, 0.74f, 0.24f, 0.24f, 0.06f, 0.11f, head), f.Box(0, 0.2f, -0.36f, 0.06f, 0.2f, 0.02f, DARK),
            }),
            "Elephant" => new[] { (-1f, 0.18f, 1), (1f, 0.18f, 2), (1f, -0.24f, 3), (-1f, -0.24f, 4) }
                .Select(l => Shapes.Cylinder(l.Item1 * 0.27f * f.W, 0, l.Item2 * f.L, 0.26f * f.W, 0.45f * f.H, body).On(l.Item3))
                .Concat(new[]
                {
                    f.Blob(0, 0.3f, -0.06f, 0.95f, 0.62f, 0.62f, body), f.Blob(0, 0.5f, 0.3f, 0.55f, 0.42f, 0.24f, head),
                    f.Box(-0.38f, 0.45f, 0.26f, 0.22f, 0.42f, 0.04f, head), f.Box(0.38f, 0.45f, 0.26f, 0.22f, 0.42f, 0.04f, head),
                    f.Box(0, 0.12f, 0.45f, 0.14f, 0.5f, 0.08f, head), f.Box(-0.12f, 0.42f, 0.44f, 0.05f, 0.06f, 0.1f, CREAM),
                    f.Box(0.12f, 0.42f, 0.44f, 0.05f, 0.06f, 0.1f, CREAM), f.Box(0, 0.45f, -0.36f, 0.05f, 0.3f, 0.02f, body),
                }),
            _ => throw new ArgumentOutOfRangeException(nameof(animalId), animalId, "No look for this animal."),
        };
        // The sequences are lazy, so the shapes are made here, once, into a new list that the
        // caller may change.
        return parts.ToList();
    }
}
