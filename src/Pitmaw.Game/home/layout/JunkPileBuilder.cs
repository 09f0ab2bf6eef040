/*
 * Builds a small and a big heap for each of three scrap palettes and hands them back as three
 * animation groups. Build gives Group a palette and a seed, and Group calls Pile twice. Pile
 * creates the images and records where each piece rests, how it is turned and its place in the
 * order, in a JunkPile that shares one animator and one hole position. The random draws run in a
 * fixed sequence, so adding, removing or reordering a draw or a palette entry changes how a heap
 * looks.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Progression.Junkyard;

namespace Pitmaw.Home.Layout;

/// <summary>
/// The three towns' piles of junk, each in a small and a big heap: pieces of the town's scrap in its colours,
/// stacked widest at the bottom. Laid out from a fixed seed, so the heap looks the same every time.
/// </summary>
public static class JunkPileBuilder
{
    public const int SMALL_PIECES = 14;
    public const int BIG_PIECES = 28;

    /// <summary>
    /// Width and Height are the size at a spread of 1; the small heap's 0.75 draws them at 0.95 of
    /// it.
    /// </summary>
    private sealed record Scrap(SpriteShape Shape, string Colour, float Width, float Height);

    private static readonly ImmutableArray<Scrap> City =
    [
        new(SpriteShape.RoundedRect, "#E94B3C", 110, 54), new(SpriteShape.RoundedRect, "#3C8CE9", 100, 50),
        new(SpriteShape.Ring, "#2B2B33", 60, 60), new(SpriteShape.Square, "#B07A45", 62, 62),
        new(SpriteShape.Triangle, "#FF8A1F", 50, 60), new(SpriteShape.RoundedRect, "#9AA3AD", 120, 34),
        new(SpriteShape.Circle, "#F2C94C", 44, 44),
    ];

    private static readonly ImmutableArray<Scrap> SciFi =
    [
        new(SpriteShape.RoundedRect, "#6E7BD9", 110, 48), new(SpriteShape.Gear, "#9EE6F2", 66, 66),
        new(SpriteShape.Circle, "#C45CF2", 54, 54), new(SpriteShape.Triangle, "#3FE0C5", 56, 60),
        new(SpriteShape.Square, "#5A6577", 64, 64), new(SpriteShape.Ring, "#E8F1FF", 58, 58),
        new(SpriteShape.RoundedRect, "#FF6FB5", 90, 36),
    ];

    private static readonly ImmutableArray<Scrap> Pirates =
    [
        new(SpriteShape.RoundedRect, "#8A5A2B", 70, 90), new(SpriteShape.Chest, "#C9893A", 80, 66),
        new(SpriteShape.Circle, "#FFC83D", 42, 42), new(SpriteShape.RoundedRect, "#6B4423", 130, 30),
        new(SpriteShape.Ring, "#3A2A1E", 62, 62), new(SpriteShape.Square, "#A0703F", 58, 58),
        new(SpriteShape.Crown, "#FFD86B", 56, 46),
    ];

    /// <summary>The city, sci-fi and pirates groups under <paramref name="parent"/>, moving after <paramref name="animator"/>.</summary>
    public static (JunkyardAnimationGroup City, JunkyardAnimationGroup SciFi, JunkyardAnimationGroup Pirates) Build(
        SceneObject parent, Animator animator, Vector2 hole) =>
        (Group(parent, "CityPile", City, animator, hole, 11),
         Group(parent, "SciFiPile", SciFi, animator, hole, 23),
         Group(parent, "PiratesPile", Pirates, animator, hole, 37));

    /// <summary>
    /// Uses both seed and seed + 1, so the seeds of two groups need to lie at least two apart, or
    /// two heaps would share a random sequence.
    /// </summary>
    private static JunkyardAnimationGroup Group(SceneObject parent, string name, ImmutableArray<Scrap> scrap, Animator animator, Vector2 hole, int seed)
    {
        var holder = UI.CreateRect(parent, name).Stretch().SceneObject;
        var group = holder.AddComponent<JunkyardAnimationGroup>();
        group.smallAnimation = Pile(holder, "Small", scrap, SMALL_PIECES, 0.75f, animator, hole, seed);
        group.bigAnimation = Pile(holder, "Big", scrap, BIG_PIECES, 1f, animator, hole, seed + 1);
        return group;
    }

    private static SceneObject Pile(SceneObject parent, string name, ImmutableArray<Scrap> scrap, int count, float spread, Animator animator,
        Vector2 hole, int seed)
    {
        var random = new Random(seed);
        var holder = UI.CreateRect(parent, name).Stretch().SceneObject;
        var pile = holder.AddComponent<JunkPile>();
        pile.animator = animator;
        pile.hole = hole;
        // A triangle with this base has room for count pieces, because rows squared is at least
        // twice count. For 14 pieces the base is ceil(sqrt(28)) = 6 and the rows take 6, 5 and 3;
        // for 28 it is 8 and they take 8, 7, 6, 5 and 2.
        var rows = (int)MathF.Ceiling(MathF.Sqrt(count * 2));
        var placed = 0;
        for (var row = 0; row < rows && placed < count; row++)
        {
            var inRow = Math.Max(1, rows - row);
            for (var i = 0; i < inRow && placed < count; i++, placed++)
            {
                var piece = scrap[random.Next(scrap.Length)];
                // Centres a full row on zero with 64 * spread between neighbours, then shifts the
                // piece by up to 12 either way. In the big heap's bottom row of 8, the first piece
                // is at -224 before the shift.
                var x = ((i + 0.5f) / inRow - 0.5f) * inRow * 64 * spread + (float)(random.NextDouble() - 0.5) * 24;
                var y = -150 + row * 46 * spread + (float)random.NextDouble() * 12;
                var image = UI.CreateImage(holder, $"Scrap{placed}", Color.FromHex(piece.Colour), Sprite.Procedural(piece.Shape))
                    .At(new Vector2(0.5f, 0.5f), new Vector2(x, y), new Vector2(piece.Width, piece.Height) * (0.8f + spread * 0.2f));
                image.TakesInput = false;
                // The position is stored again as rest, so the piece can return there after being
                // moved. Order rises with the row: the big heap's fifth row starts at 4 / 8 = 0.5
                // and gains up to 0.15, which mixes neighbouring rows a little.
                pile.pieces.Add(new JunkPile.Piece
                {
                    rect = image.Rect,
                    rest = new Vector2(x, y),
                    restRotation = (float)(random.NextDouble() - 0.5) * 50,
                    // Top pieces land last and fall first.
                    order = Math.Clamp(row / (float)rows + (float)random.NextDouble() * 0.15f, 0, 1),
                });
            }
        }
        return holder;
    }
}
