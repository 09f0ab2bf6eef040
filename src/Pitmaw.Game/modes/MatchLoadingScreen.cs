using Pitmaw.Engine;
using Pitmaw.Home;
using Pitmaw.Match.Lifecycle;
using Pitmaw.World;

namespace Pitmaw.Modes;

/// <summary>What a match is loading, said in the log as its loading starts: the mode, the map and the tip shown.</summary>
public static class MatchLoadingScreen
{
    public static void Show(string tipKey, MapParameters? map, GameModeParameters? mode) =>
        Log.Info($"Loading {mode?.id ?? "?"} on {map?.id ?? "?"}: {LocalizationManager.GetTranslation(tipKey)}");
}
