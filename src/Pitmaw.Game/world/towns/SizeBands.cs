namespace Pitmaw.World.Towns;

/// <summary>A range of size classes and the share of a town's objects that falls in it.</summary>
public readonly record struct SizeBand(int MinClass, int MaxClass, float Share)
{
    public bool Contains(int sizeClass) => sizeClass >= MinClass && sizeClass <= MaxClass;
    public override string ToString() => $"{MinClass}-{MaxClass}";
}

/// <summary>
/// How a town's swallowable objects spread over the size classes, smallest first. Small things are most of a town:
/// a hole of the first levels must always have some in view, and there are few enough of the big ones that reaching
/// the top level still takes good play.
/// </summary>
public static class SizeBands
{
    public static readonly ImmutableArray<SizeBand> Mix =
    [
        new(1, 2, 0.695f),
        new(3, 5, 0.16f),
        new(6, 9, 0.07f),
        new(10, 14, 0.05f),
        new(15, 20, 0.025f),
    ];

    /// <summary>
    /// The speed run's compact towns: mostly small things and few big ones, so a good run grows big enough in time
    /// to swallow nearly all of it.
    /// </summary>
    public static readonly ImmutableArray<SizeBand> SpeedRunMix =
    [
        new(1, 2, 0.62f),
        new(3, 5, 0.24f),
        new(6, 9, 0.09f),
        new(10, 14, 0.04f),
        new(15, 20, 0.01f),
    ];

    /// <summary>An object that needs swallow size L must fit an opening 2L across, with room to tip in.</summary>
    public const float FOOTPRINT_DIAGONAL_PER_SIZE = 1.8f;

    public static float MaxFootprintDiagonal(int sizeRequired) => FOOTPRINT_DIAGONAL_PER_SIZE * sizeRequired;
}
