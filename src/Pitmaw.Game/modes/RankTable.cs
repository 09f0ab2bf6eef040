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

    private static readonly Entry[] Entries =
    [
        new("PEBBLE", "#9E9E9E", 20),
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

    private static Sprite Badge(int rank) => Badges.GetOrAdd(rank, PaintBadge);

    private static Sprite PaintBadge(int rank)
    {
        var color = Engine.Color.FromHex(Entries[rank].Color);
        var corners = 4 + 2 * (rank / 3);
        var dark = Engine.Color.Lerp(color, Engine.Color.Black, 0.45f);
        var light = Engine.Color.Lerp(color, Engine.Color.White, 0.65f);
        var twist = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / corners);
        var items = new List<PortraitItem>
        {
            Disc(MeshBuilder.Cylinder(1f, 0.1f, corners), 1f, 0f, twist, dark),
            Disc(MeshBuilder.Cylinder(1f, 0.1f, corners), 0.82f, 0.1f, twist, color),
            Disc(MeshBuilder.Cylinder(1f, 0.1f, 24), 0.42f, 0.2f, Quaternion.Identity, light),
        };
        var pips = rank % 3 + 1;
        for (var i = 0; i < pips; i++)
        {
            var x = (i - (pips - 1) * 0.5f) * 0.36f;
            items.Add(new PortraitItem(Pip, Matrix4x4.CreateScale(0.13f) * Matrix4x4.CreateTranslation(x, 0.4f, -0.62f), Engine.Color.White));
        }
        return Painter.Paint($"Rank{rank}", items);
    }

    private static PortraitItem Disc(Mesh mesh, float radius, float y, Quaternion turn, Engine.Color color) =>
        new(mesh, Matrix4x4.CreateScale(radius, 1, radius) * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(0, y, 0), color);
}
