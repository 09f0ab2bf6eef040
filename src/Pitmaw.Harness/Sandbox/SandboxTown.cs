/*
 * Generates a square block of ground, four walls, a floor far beneath and randomly scattered props
 * from a side length, a table of counts by prop name and a seed. Build hangs the parts on one
 * "Town" object, and only the prop step draws random numbers, so the same arguments give the same
 * layout. That step goes through the size classes from the top down and asks TryFindSpot for each
 * place, checked against a growing list of occupied circles. The counts are upper limits: a
 * crowded block ends up with fewer props.
 */
using System.Collections.Frozen;
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match.Content;
using Pitmaw.World;
using Pitmaw.World.Props;
using Pitmaw.Match;

namespace Pitmaw.Harness.Sandbox;

/// <summary>
/// One square town block for development: ground, props of every standard size class, invisible walls at the
/// edge and a fallback floor far below.
/// </summary>
public static class SandboxTown
{
    public static readonly Color GroundColor = new(0.45f, 0.62f, 0.38f);
    public const float GROUND_THICKNESS = 1f;
    public const float WALL_HEIGHT = 20f;
    public const float FALLBACK_DEPTH = -120f;

    /// <summary>How many of each standard prop the block holds, by name.</summary>
    public static readonly IReadOnlyDictionary<string, int> DefaultMix = new Dictionary<string, int>
    {
        ["Person"] = 400,
        ["Bin"] = 120,
        ["Bench"] = 40,
        ["Tree"] = 40,
        ["Car"] = 30,
        ["House"] = 6,
        ["Tower"] = 2,
    }.ToFrozenDictionary();

    /// <summary>The default mix scaled to <paramref name="total"/> props; rounding leftovers become people.</summary>
    public static Dictionary<string, int> ScaledMix(int total)
    {
        var sum = DefaultMix.Values.Sum();
        // Integer division rounds each share down, so the shares can only fall short of the total.
        // The default counts add up to 638; for a total of 1000, people get 626 and towers 3, the
        // shares come to 997, and the next line raises people to 629. With a total of 100, houses
        // and towers drop to 0 and PlaceProps skips them.
        var mix = DefaultMix.ToDictionary(p => p.Key, p => p.Value * total / sum);
        mix["Person"] += total - mix.Values.Sum();
        return mix;
    }

    /// <summary>Builds ground, walls, floor and props for a block of side <paramref name="side"/>.</summary>
    public static SceneObject Build(float side, IReadOnlyDictionary<string, int> mix, int seed)
    {
        var town = new SceneObject("Town");
        BuildGround(town, side);
        BuildWalls(town, side);
        BuildFallbackFloor(town, side);
        PlaceProps(town, side, mix, new Random(seed));
        return town;
    }

    private static void BuildGround(SceneObject town, float side)
    {
        var ground = ContentKit.Child(town, "Ground");
        // The painted plane and the solid ground take the same side + 40, so change both together
        // or the visible ground and the solid ground stop matching.
        ContentKit.Paint(ground, MeshBuilder.Plane(side + 40f, side + 40f), GroundColor).IsGround = true;
        ContentKit.SolidGround(ground, side + 40f, GROUND_THICKNESS);
    }

    private static void BuildWalls(SceneObject town, float side)
    {
        var half = side * 0.5f;
        var walls = ContentKit.Child(town, "InvisibleWalls");
        // Each wall is 1 thick and centred on the block's edge, raised by half its height so that
        // it starts at ground level. For a side of 120 the centres lie at 60 and the inner faces
        // at 59.5.
        foreach (var (position, size) in new[]
                 {
                     (new Vector3(0, WALL_HEIGHT * 0.5f, half), new Vector3(side, WALL_HEIGHT, 1f)),
                     (new Vector3(0, WALL_HEIGHT * 0.5f, -half), new Vector3(side, WALL_HEIGHT, 1f)),
                     (new Vector3(half, WALL_HEIGHT * 0.5f, 0), new Vector3(1f, WALL_HEIGHT, side)),
                     (new Vector3(-half, WALL_HEIGHT * 0.5f, 0), new Vector3(1f, WALL_HEIGHT, side)),
                 })
        {
            var wall = ContentKit.Child(walls, "Wall", position);
            wall.Layer = HoleLayers.INVISIBLE_WALL_LAYER;
            ContentKit.Box(wall, size);
        }
    }

    private static void BuildFallbackFloor(SceneObject town, float side)
    {
        var floor = ContentKit.Child(town, "FallbackFloor", new Vector3(0, FALLBACK_DEPTH, 0));
        floor.Layer = HoleLayers.INVISIBLE_WALL_LAYER;
        MapFallback.Build(floor, side * 4f);
    }

    private static void PlaceProps(SceneObject town, float side, IReadOnlyDictionary<string, int> mix, Random random)
    {
        // Templates hang under a switched-off root of their own, outside the town, so only their
        // clones appear in the block.
        var templates = new SceneObject("PropTemplates");
        templates.SetActive(false);
        var props = ContentKit.Child(town, "Props");
        var placed = new List<(Vector2 Center, float Radius)>();
        // Biggest first, so the small things fill the gaps.
        foreach (var look in PropCatalogue.Standard.OrderByDescending(s => s.SizeClass))
        {
            // The catalogue drives the loop: a name in the mix that it lacks is ignored without an
            // error.
            if (!mix.TryGetValue(look.Name, out var count) || count <= 0) continue;
            var template = PropCatalogue.BuildTemplate(look);
            template.SetParent(templates, keepWorldPlacement: false);
            // Half the diagonal of the footprint, so the circle holds the prop at any yaw: 3 by 4
            // gives 2.5. This is why the random turn below needs no further overlap check.
            var radius = new Vector2(look.Size.X, look.Size.Z).Length() * 0.5f;
            for (var i = 0; i < count; i++)
            {
                // A failed search ends this kind only; later, smaller kinds still get their turn.
                if (!TryFindSpot(side, radius, placed, random, out var spot)) break;
                placed.Add((spot, radius));
                var prop = template.Clone(props);
                prop.LocalPosition = new Vector3(spot.X, 0, spot.Y);
                prop.LocalRotation = ContentKit.Yaw((float)(random.NextDouble() * 360.0));
                prop.SetActive(true);
            }
        }
    }

    /// <summary>A free spot inside the walls that touches no prop placed so far.</summary>
    private static bool TryFindSpot(float side, float radius, List<(Vector2 Center, float Radius)> placed, Random random,
        out Vector2 spot)
    {
        const int attempts = 60;
        // Keeps the whole circle 1 short of the edge line: side 120 and radius 2.5 give centres
        // within 56.5 of the middle on each axis.
        var half = side * 0.5f - radius - 1f;
        for (var a = 0; a < attempts; a++)
        {
            spot = new Vector2((float)(random.NextDouble() * 2 - 1) * half, (float)(random.NextDouble() * 2 - 1) * half);
            var free = true;
            foreach (var (center, r) in placed)
            {
                // Comparing squares spares a root. Circles that just touch count as free: radii
                // 2.5 and 1 need a squared distance of at least 12.25.
                if (Vector2.DistanceSquared(center, spot) >= (r + radius) * (r + radius)) continue;
                free = false;
                break;
            }
            if (free) return true;
        }
        spot = default;
        return false;
    }
}
