using System.Collections.Concurrent;
using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Modes;

/// <summary>
/// The authored league ladder: twelve ranks named after ever deeper holes, each with its colour, the stars needed
/// to pass it (a first match won pays 20) and a badge painted from primitives: the outline gains corners every
/// three ranks and the pips count the step inside the group.
/// </summary>
public static class RankTable
{
    private sealed record Entry(string Id, string Color, int XpRequired);

    private static readonly ImmutableArray<Entry> Entries =
    [
        new("PEBBLE", "#8D99AE", 20),
        new("PUDDLE", "#6D9DC5", 30),
        new("POTHOLE", "#A0522D", 45),
        new("BURROW", "#CD7F32", 60),
        new("CRATER", "#B0BEC5", 80),
        new("SINKHOLE", "#43A047", 100),
        new("CAVERN", "#00897B", 125),
        new("CHASM", "#1E88E5", 150),
        new("ABYSS", "#3949AB", 180),
        new("VORTEX", "#8E24AA", 220),
        new("BLACK_HOLE", "#D81B60", 260),
        new("SINGULARITY", "#FFC107", 300),
    ];

    private static readonly ConcurrentDictionary<int, Sprite> Badges = new();
    private static readonly PortraitPainter Painter = new() { TiltDegrees = 90f, HalfExtent = 1.05f, Size = 72 };
    private static readonly Mesh Pip = MeshBuilder.Sphere(1f, 10, 5);

    public static int Count => Entries.Length;

    public static RankManager.RankParameters[] Create() => Entries.Select((e, i) => new RankManager.RankParameters
    {
        icon = Badge(i),
        mainColor = Engine.Color.FromHex(e.Color),
        xpRequired = e.XpRequired,
        nameKey = "TXT_RANK_" + e.Id,
    }).ToArray();

    // Meshes and pixels both wait for the badge's first drawing: the first scene lists all twelve, a screen shows one.
    private static Sprite Badge(int rank) =>
        Badges.GetOrAdd(rank, r => Sprite.Painted($"Rank{r}", Painter.Size, Painter.Size, () => PaintBadge(r).Pixels!));

    // A league badge: a rim and body in the rank's colour whose corners grow every three ranks, a hole in the
    // middle that widens rank by rank, and gold pips over it counting the step inside the group.
    private static Sprite PaintBadge(int rank)
    {
        var color = Engine.Color.FromHex(Entries[rank].Color);
        var corners = 4 + 2 * (rank / 3);
        var body = MeshBuilder.Cylinder(1f, 0.1f, corners);
        var round = MeshBuilder.Cylinder(1f, 0.1f, 28);
        var hole = 0.24f + 0.022f * rank;
        var items = new List<PortraitItem>
        {
            Disc(body, 1f, 0f, Engine.Color.Lerp(color, Engine.Color.White, 0.45f)),
            Disc(body, 0.84f, 0.1f, color),
            Disc(round, hole + 0.09f, 0.2f, Engine.Color.Lerp(color, Engine.Color.Black, 0.55f)),
            Disc(round, hole, 0.3f, Hole),
        };
        var pips = rank % 3 + 1;
        for (var i = 0; i < pips; i++)
        {
            var x = (i - (pips - 1) * 0.5f) * 0.3f;
            items.Add(new PortraitItem(Pip, Matrix4x4.CreateScale(0.11f) * Matrix4x4.CreateTranslation(x, 0.5f, 0.6f), Gold));
        }
        return Painter.Paint($"Rank{rank}", items);
    }

    private static readonly Engine.Color Hole = Engine.Color.FromHex("#120F1C");
    private static readonly Engine.Color Gold = Engine.Color.FromHex("#FFD54F");

    private static PortraitItem Disc(Mesh mesh, float radius, float y, Engine.Color color) =>
        new(mesh, Matrix4x4.CreateScale(radius, 1, radius) * Matrix4x4.CreateTranslation(0, y, 0), color);
}
