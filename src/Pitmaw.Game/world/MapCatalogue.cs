namespace Pitmaw.World;

/// <summary>The authored maps in catalogue order; the first is where new players start.</summary>
public static class MapCatalogue
{
    /// <summary>The map that only exists while the player may choose maps.</summary>
    public const string SELECTION_ONLY_MAP = "Mars";

    public static List<MapParameters> Create() => new()
    {
        new() { id = "City", loadingSprite = "LoadingCity", gameScene = "City", speedRunScene = "CityRun" },
        new() { id = "Pirates", loadingSprite = "LoadingPirates", gameScene = "Pirates", speedRunScene = "PiratesRun" },
        new() { id = SELECTION_ONLY_MAP, loadingSprite = "LoadingMars", gameScene = "Mars", speedRunScene = "MarsRun" },
    };

    /// <summary>The catalogue as the game offers it: without "Mars" unless map selection is on, order kept.</summary>
    public static List<MapParameters> Offered(IEnumerable<MapParameters> maps, bool mapSelectionEnabled) =>
        maps.Where(m => mapSelectionEnabled || m.id != SELECTION_ONLY_MAP).ToList();
}
