using Pitmaw.Engine;

namespace Pitmaw.World.Towns;

/// <summary>The three authored towns.</summary>
public static class TownThemes
{
    public static TownTheme City() => new()
    {
        Name = "City",
        Seed = 1101,
        Props = CityProps.Create(),
        LandmarkId = "SkyNeedle",
        MinStreetGap = 38f,
        MaxStreetGap = 50f,
        ParkBlocks = 4,
    };

    /// <summary>A harbour town: a bay full of ships to the south, crooked cobbled lanes, plank quays, sand between.</summary>
    public static TownTheme Pirates() => new()
    {
        Name = "Pirates",
        Seed = 2202,
        Props = PiratesProps.Create(),
        LandmarkId = "Lighthouse",
        Ground = Color.FromHex("#E8D29A"),
        Road = Color.FromHex("#8C8173"),
        Parking = Color.FromHex("#9D9182"),
        Pavement = Color.FromHex("#9C7A54"),
        LaneMarking = Color.FromHex("#D8CCB4"),
        Sky = Color.FromHex("#FFD9A8"),
        Park = Color.FromHex("#C9A66B"),
        Water = Color.FromHex("#1F7FB8"),
        HarbourDepth = 60f,
        StreetGaps = 12,
        MinStreetGap = 30f,
        MaxStreetGap = 50f,
        ParkBlocks = 3,
    };

    /// <summary>Red dust, dark basalt roads, wide blocks and walled compounds.</summary>
    public static TownTheme Mars() => new()
    {
        Name = "Mars",
        Seed = 3303,
        Props = MarsProps.Create(),
        LandmarkId = "LaunchTower",
        Ground = Color.FromHex("#C1440E"),
        Road = Color.FromHex("#3B2A26"),
        Parking = Color.FromHex("#4E3630"),
        Pavement = Color.FromHex("#8E8A86"),
        LaneMarking = Color.FromHex("#FFB74D"),
        Sky = Color.FromHex("#E9A27A"),
        Park = Color.FromHex("#8F3209"),
        MinStreetGap = 42f,
        MaxStreetGap = 50f,
        ParkBlocks = 5,
        StreetGaps = 8,
    };

    public static IReadOnlyList<TownTheme> All() => new[] { City(), Pirates(), Mars() };

    /// <summary>
    /// A town's compact district for the speed run, authored for two minutes: a few short streets, its own props,
    /// mostly small things. A good run swallows nearly all of it; a first one a good part.
    /// </summary>
    public static TownTheme ForSpeedRun(TownTheme town) => town with
    {
        Name = town.Name + "Run",
        Seed = town.Seed + 7,
        HalfSize = 52f,
        MinStreetGap = 28f,
        MaxStreetGap = 36f,
        HarbourDepth = town.HarbourDepth * 0.3f,
        StreetGaps = town.StreetGaps / 4,
        ParkBlocks = 1,
        Mix = SizeBands.SpeedRunMix,
        ObjectCount = 520,
        SpawnSets = 3,
        PointsPerSpawnSet = 4,
        SmallThingsPerSpawnPoint = 20,
        EventPositions = 0,
        EventChests = 0,
    };
}
