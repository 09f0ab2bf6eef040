using System.Collections;
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Scenes;
using Pitmaw.World;

namespace Pitmaw.Modes;

public abstract partial class ModeGameManager<TSelf>
{
    public const float LOAD_POLL_SECONDS = 0.2f;
    public const float LOAD_SETTLE_SECONDS = 1f;

    private Map? _currentMap;

    /// <summary>The map the match is played on, once placed.</summary>
    public Map? CurrentMap => _currentMap;

    /// <summary>How the log's lines start for this match ("Timer match").</summary>
    private string LogName => char.ToUpperInvariant(MatchName[4]) + MatchName[5..];

    /// <summary>
    /// Loads the current map's scene beside the match: <paramref name="progress"/> hears up to 0.8 while it loads,
    /// then 0.9 once it is in.
    /// </summary>
    protected IEnumerator LoadMapScene(Action<float> progress)
    {
        var mapScene = MapManager.Instance?.CurrentMap?.SceneFor(GameModeId);
        var load = string.IsNullOrEmpty(mapScene) ? null : SceneLoader.LoadSceneAsync(mapScene, SceneLoadMode.Additive);
        if (load == null) Log.Warning($"{LogName}: no map scene to load; looking for a map already in place.");
        while (load is { IsDone: false })
        {
            progress(load.Progress * 0.8f);
            yield return new WaitForSeconds(LOAD_POLL_SECONDS);
        }
        // The scenes left behind (the last match's town, the home) are garbage now: collected here, behind the
        // loading screen, the full collection they call for does not fall in the middle of play.
        GC.Collect();
        _hasGameLoaded = true;
        progress(0.9f);
    }

    /// <summary>
    /// Finds the loaded map, turns it a random quarter and draws a spawn set, shuffled; null, logged, when there is
    /// no map, no <paramref name="template"/> or fewer than <paramref name="needed"/> points.
    /// </summary>
    protected List<Vector3>? PlaceMap(Hole? template, int needed)
    {
        _currentMap = SceneObject.Runtime.FindComponent<Map>();
        if (_currentMap == null || template == null)
        {
            Log.Error(_currentMap == null ? $"{LogName}: no map in the loaded scenes." : $"{LogName}: no hole template.");
            return null;
        }
        KeepPowerUps();
        _currentMap.Rotate(GameRandom.Range(0, 4) * 90f);
        var points = _currentMap.GetSpawnPoints(GameRandom.Range(0, _currentMap.spawnPoints.Length));
        GameRandom.Shuffle(points);
        if (points.Count >= needed) return points;
        Log.Error(points.Count == 0 ? $"{LogName}: the spawn set holds no point."
            : $"{LogName}: the spawn set holds {points.Count} points, {needed} are needed.");
        return null;
    }
}
