/*
 * Takes the speed run from its loading screen to its countdown. GameInit resets the interface and
 * starts LoadRoutine, which adds the map scene over the running one, then has SpawnPlayer find the
 * map and place the hole. Only when that succeeds does CountdownStart follow, so a failed spawn
 * leaves the run unstarted.
 */
using System.Collections;
using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Progression;
using Pitmaw.Progression.Skins;
using Pitmaw.Scenes;
using Pitmaw.World;

namespace Pitmaw.Modes.speedrungame;

public sealed partial class GameManager
{
    private const float LOAD_POLL_SECONDS = 0.2f;
    /// <summary>
    /// Waited twice, before the spawn and again before the countdown, so loading lasts at least two
    /// seconds.
    /// </summary>
    private const float LOAD_SETTLE_SECONDS = 1f;

    public override void GameInit()
    {
        base.GameInit();
        Ui?.ShowLoading(GetRandomTips(), MapManager.Instance?.CurrentMap, GameModeManager.Instance?.CurrentMode);
        Ui?.OnGameInit();
        Ui?.TimerComponent?.SetTime(GAME_DURATION_IN_SECONDS);
        Ui?.ProgressionComponent?.SetProgression(0, 1);
        Ui?.ProgressionComponent?.SetBest(PlayerData.Instance.GetBestScore(GameModeId));
        StartRoutine(LoadRoutine());
    }

    private IEnumerator LoadRoutine()
    {
        var mapScene = MapManager.Instance?.CurrentMap?.gameScene;
        var load = string.IsNullOrEmpty(mapScene) ? null : SceneLoader.LoadSceneAsync(mapScene, SceneLoadMode.Additive);
        if (load == null) Log.Warning("Speed run: no map scene to load; looking for a map already in place.");
        // With no load to wait for, the pattern fails at once and the routine goes on to look for
        // a map already present.
        while (load is { IsDone: false })
        {
            // Loading fills only the first 80 % of the bar: a progress of 0.5 shows as 0.4.
            Ui?.SetLoadingProgress(load.Progress * 0.8f);
            yield return new WaitForSeconds(LOAD_POLL_SECONDS);
        }
        _hasGameLoaded = true;
        Ui?.SetLoadingProgress(0.9f);
        yield return new WaitForSeconds(LOAD_SETTLE_SECONDS);
        if (!SpawnPlayer()) yield break;
        Ui?.SetLoadingProgress(1f);
        yield return new WaitForSeconds(LOAD_SETTLE_SECONDS);
        CountdownStart();
        DisableEventObjects();
    }

    /// <summary>Turns the map, draws a spawn set and places the player's hole on its first point; false when that cannot be done.</summary>
    private bool SpawnPlayer()
    {
        _currentMap = SceneObject.Runtime.FindComponent<Map>();
        if (_currentMap == null || references.holeTemplate == null)
        {
            Log.Error(_currentMap == null ? "Speed run: no map in the loaded scenes." : "Speed run: no hole template.");
            return false;
        }
        // The upper bound is exclusive, so the turn is 0, 90, 180 or 270 degrees.
        _currentMap.Rotate(GameRandom.Range(0, 4) * 90f);
        var points = _currentMap.GetSpawnPoints(GameRandom.Range(0, _currentMap.spawnPoints.Length));
        // Shuffling makes points[0] a random pick from the set.
        GameRandom.Shuffle(points);
        if (points.Count == 0)
        {
            Log.Error("Speed run: the spawn set holds no point.");
            return false;
        }
        var hole = MatchSpawning.SpawnPlayer(references.holeTemplate, points[0], SkinManager.Instance.Skins,
            RankManager.Instance.CachedRank);
        hole.OnLevelChanged += OnHoleLevelUp;
        AddHole(hole);
        // Not fatal: the run then lasts until its clock ends it.
        if (_totalPoints <= 0) Log.Warning("Speed run: the map registered nothing to swallow; the share stays at 0.");
        return true;
    }
}
