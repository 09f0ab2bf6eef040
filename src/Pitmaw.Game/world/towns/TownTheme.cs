using Pitmaw.Engine;

namespace Pitmaw.World.Towns;

/// <summary>Everything that makes one town look and lay out the way it does.</summary>
public sealed record TownTheme
{
    public required string Name { get; init; }
    /// <summary>Seed of the layout: the same theme always gives the same town.</summary>
    public required int Seed { get; init; }
    public required IReadOnlyList<PropPrototype> Props { get; init; }
    /// <summary>The one prop that stands once, near the middle.</summary>
    public required string LandmarkId { get; init; }

    public Color Ground { get; init; } = Color.FromHex("#7CB86A");
    public Color Road { get; init; } = Color.FromHex("#4A4F57");
    public Color Parking { get; init; } = Color.FromHex("#5A606A");
    public Color Pavement { get; init; } = Color.FromHex("#C9C4B8");
    public Color LaneMarking { get; init; } = Color.FromHex("#F2F2F2");
    /// <summary>Ground of the open blocks.</summary>
    public Color Park { get; init; } = Color.FromHex("#5FA855");
    public Color Sky { get; init; } = Color.FromHex("#A8D8F0");

    public Color Water { get; init; } = Color.FromHex("#2A8FC4");
    /// <summary>How far open water reaches in from the south wall (0: no harbour).</summary>
    public float HarbourDepth { get; init; }

    /// <summary>Half the side of the square town, walls included.</summary>
    public float HalfSize { get; init; } = 200f;
    /// <summary>Distance between neighbouring parallel streets.</summary>
    public float MinStreetGap { get; init; } = 32f;
    public float MaxStreetGap { get; init; } = 48f;

    /// <summary>How the town's objects spread over the size classes.</summary>
    public IReadOnlyList<SizeBand> Mix { get; init; } = SizeBands.Mix;
    /// <summary>About how many swallowable objects the town holds, spread over the size bands.</summary>
    public int ObjectCount { get; init; } = 3800;
    /// <summary>Stretches of street left out, each joining two blocks into one.</summary>
    public int StreetGaps { get; init; }
    /// <summary>Blocks left as open ground (parks, squares, craters) instead of building plots.</summary>
    public int ParkBlocks { get; init; } = 4;
    public int SpawnSets { get; init; } = 3;
    public int PointsPerSpawnSet { get; init; } = 22;
    /// <summary>Small things within a few seconds' drive of each spawn point, so a new hole has food at once.</summary>
    public int SmallThingsPerSpawnPoint { get; init; } = 30;
    /// <summary>Share of the smallest band that stands in groups on the free ground of the blocks, away from the pavements.</summary>
    public float GroupedShare { get; init; } = 0.8f;
    /// <summary>How many small things stand together in one group.</summary>
    public int GroupSize { get; init; } = 8;
    public int EventPositions { get; init; } = 12;
    public int EventChests { get; init; } = 8;
}
