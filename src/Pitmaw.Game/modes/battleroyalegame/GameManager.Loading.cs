/*
 * Takes the match from its loading screen to the start of the countdown. GameInit prepares the
 * interface and starts LoadRoutine, which loads the map scene on top of the current one, then has
 * SpawnHoles place the player and SpawnBots the rivals. The spawn set must be checked before
 * SpawnBots runs, since it indexes the points without a test of its own. CountdownStart comes
 * last, so the holes it sets moving are already in play.
 */
using System.Collections;
using System.Numerics;
using Pitmaw.Bots;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Progression.Skins;
using Pitmaw.Scenes;
using Pitmaw.World;

namespace Pitmaw.Modes.battleroyalegame;

public sealed partial class GameManager
{
    private const float LOAD_POLL_SECONDS = 0.2f;
    /// <summary>
    /// Waited twice: before the map load begins, and again with the bar full before the countdown.
    /// </summary>
    private const float LOAD_SETTLE_SECONDS = 1f;

    public override void GameInit()
    {
        base.GameInit();
        BotBattleRoyale.ResetCount();
        Ui?.ShowLoading(GetRandomTips(), MapManager.Instance?.CurrentMap, GameModeManager.Instance?.CurrentMode);
        Ui?.OnGameInit();
        Ui?.KillCounterComponent?.SetCount(_killCount);
        StartRoutine(LoadRoutine());
    }

    private IEnumerator LoadRoutine()
    {
        yield return new WaitForSeconds(LOAD_SETTLE_SECONDS);
        var mapScene = MapManager.Instance?.CurrentMap?.gameScene;
        var load = string.IsNullOrEmpty(mapScene) ? null : SceneLoader.LoadSceneAsync(mapScene, SceneLoadMode.Additive);
        if (load == null) Log.Warning("Battle royale: no map scene to load; looking for a map already in place.");
        // A null load fails this pattern, so the loop is skipped and SpawnHoles searches the
        // scenes already loaded.
        while (load is { IsDone: false })
        {
            // Loading fills only the first 80% of the bar: a load at 0.5 shows 0.4. The rest is
            // for spawning.
            Ui?.SetLoadingProgress(load.Progress * 0.8f);
            yield return new WaitForSeconds(LOAD_POLL_SECONDS);
        }
        _hasGameLoaded = true;
        Ui?.SetLoadingProgress(0.9f);
        // On failure the routine ends here: no countdown starts, and the loading screen stays up
        // because CountdownStart is what hides it.
        if (!SpawnHoles()) yield break;
        Ui?.SetLoadingProgress(1f);
        yield return new WaitForSeconds(LOAD_SETTLE_SECONDS);
        CountdownStart();
        DisableEventObjects();
    }

    /// <summary>Turns the map, draws a spawn set and places the player and the nineteen bots; false when that cannot be done.</summary>
    private bool SpawnHoles()
    {
        _currentMap = SceneObject.Runtime.FindComponent<Map>();
        if (_currentMap == null || references.holeTemplate == null)
        {
            Log.Error(_currentMap == null ? "Battle royale: no map in the loaded scenes." : "Battle royale: no hole template.");
            return false;
        }
        _currentMap.Rotate(GameRandom.Range(0, 4) * 90f);
        var points = _currentMap.GetSpawnPoints(GameRandom.Range(0, _currentMap.spawnPoints.Length));
        GameRandom.Shuffle(points);
        // One point each: index 0 is the player's and 1 to 19 are the bots', so 20 are needed.
        if (points.Count < BOT_COUNT + 1)
        {
            Log.Error($"Battle royale: the spawn set holds {points.Count} points, {BOT_COUNT + 1} are needed.");
            return false;
        }
        var skins = SkinManager.Instance.Skins;
        var player = MatchSpawning.SpawnPlayer(references.holeTemplate, points[0], skins, RankManager.Instance.CachedRank);
        player.OnLevelChanged += OnHoleLevelUp;
        AddHole(player);
        SpawnBots(points, skins);
        return true;
    }

    private void SpawnBots(List<Vector3> points, IReadOnlyList<SkinParameters> catalogue)
    {
        var botSkins = MatchSpawning.BotSkins(catalogue, BOT_COUNT, "Battle royale");
        var names = MatchSpawning.BotNames();
        var rankCount = RankManager.Instance.RankCount;
        for (var i = 0; i < BOT_COUNT; i++)
        {
            // Draws from the lower half of the ranks: with 9 ranks the bound is 4. Max keeps it at
            // 1 when there are fewer than two.
            var rank = GameRandom.Range(0, Math.Max(1, rankCount / 2));
            var hole = MatchSpawning.CloneHole(references.holeTemplate!, $"Bot {i}", points[i + 1]);
            hole.PlayerId = i + 1;
            hole.SceneObject.AddComponent<BotBattleRoyale>();
            hole.SetLevel(1, false, 0);
            hole.SetHoleLayerIndex(i % MatchSpawning.BOT_LAYER_COUNT);
            MatchSpawning.DressBot(hole, i, botSkins, names);
            hole.SetRank(rank);
            AddHole(hole);
            Ui?.AddIndicator(_currentHole, hole);
        }
    }
}
