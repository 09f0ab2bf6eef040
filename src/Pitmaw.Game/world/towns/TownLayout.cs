using System.Numerics;

namespace Pitmaw.World.Towns;

/// <summary>A ground rectangle in the town plane: x and z extents.</summary>
public readonly record struct GroundRect(float MinX, float MinZ, float MaxX, float MaxZ)
{
    public float Width => MaxX - MinX;
    public float Depth => MaxZ - MinZ;
    public Vector2 Center => new((MinX + MaxX) * 0.5f, (MinZ + MaxZ) * 0.5f);
    public bool Contains(float x, float z) => x >= MinX && x <= MaxX && z >= MinZ && z <= MaxZ;
}

/// <summary>One prop standing in the town, turned by a multiple of 90° about the vertical.</summary>
public sealed record PropPlacement(PropPrototype Prototype, Vector3 Position, float Yaw, GroundRect Footprint);

/// <summary>A route along a road or pavement, for moving traffic and walkers.</summary>
public sealed record TownPath(string Kind, Vector3[] Points)
{
    public const string ROAD_LANE = "Vehicles";
    public const string PAVEMENT = "People";
    /// <summary>A loop round the inside of an open block.</summary>
    public const string PARK_LOOP = "Animals";
}

/// <summary>A town worked out as data: roads, props, spawn sets, event places and traffic routes.</summary>
public sealed class TownLayout
{
    public required TownTheme Theme { get; init; }
    public required TownStreets Streets { get; init; }
    public List<PropPlacement> Props { get; } = new();
    /// <summary>Blocks kept as open ground.</summary>
    public List<GroundRect> Parks { get; } = new();
    public List<List<Vector3>> SpawnSets { get; } = new();
    public List<Vector3> EventPositions { get; } = new();
    public List<Vector3> EventChests { get; } = new();
    /// <summary>Road lanes and pavements, kept free of props so traffic can run on them.</summary>
    public List<TownPath> Paths { get; } = new();
    public float HalfSize => Theme.HalfSize;
}
