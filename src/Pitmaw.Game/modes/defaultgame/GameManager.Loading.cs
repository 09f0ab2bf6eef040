using System.Collections;
using System.Numerics;
using Pitmaw.Bots;
using Pitmaw.Engine;
using Pitmaw.Home;
using Pitmaw.Match;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Progression;
using Pitmaw.Progression.Skins;
using Pitmaw.Scenes;
using Pitmaw.Services;
using Pitmaw.World;

namespace Pitmaw.Modes.defaultgame;

public sealed partial class GameManager
{
    public const string PLAYER_OBJECT_NAME = MatchSpawning.PLAYER_OBJECT_NAME;
    public const int PLAYER_HOLE_LAYER_INDEX = MatchSpawning.PLAYER_HOLE_LAYER_INDEX;
    private const float LOAD_POLL_SECONDS = 0.2f;
    private const float LOAD_SETTLE_SECONDS = 1f;

    public override void GameInit()
    {
        base.GameInit();
        Ui.ShowLoading(GetRandomTips(), MapManager.Instance?.CurrentMap, GameModeManager.Instance?.CurrentMode);
        Ui.OnGameInit(GAME_DURATION_IN_SECONDS, _killCount);
        StartRoutine(LoadRoutine());
    }

    private IEnumerator LoadRoutine()
    {
        var mapScene = MapManager.Instance?.CurrentMap?.gameScene;
        var load = string.IsNullOrEmpty(mapScene) ? null : SceneLoader.LoadSceneAsync(mapScene, SceneLoadMode.Additive);
        if (load == null) Log.Warning("Timer match: no map scene to load; looking for a map already in place.");
        while (load is { IsDone: false })
        {
            Ui.SetLoadingProgress(load.Progress * 0.8f);
            yield return new WaitForSeconds(LOAD_POLL_SECONDS);
        }
        _hasGameLoaded = true;
        Ui.SetLoadingProgress(0.9f);
        yield return new WaitForSeconds(LOAD_SETTLE_SECONDS);
        if (!SpawnHoles()) yield break;
        Ui.SetLoadingProgress(1f);
        yield return new WaitForSeconds(LOAD_SETTLE_SECONDS);
        CountdownStart();
        if (IsEventMatch) SetUpEvent();
        else DisableEventObjects();
    }

    /// <summary>Turns the map, draws a spawn set and places the player and the six bots; false when that cannot be done.</summary>
    private bool SpawnHoles()
    {
        _currentMap = SceneObject.Runtime.FindComponent<Map>();
        if (_currentMap == null || references.holeTemplate == null)
        {
            Log.Error(_currentMap == null ? "Timer match: no map in the loaded scenes." : "Timer match: no hole template.");
            return false;
        }
        _currentMap.Rotate(GameRandom.Range(0, 4) * 90f);
        var points = _currentMap.GetSpawnPoints(GameRandom.Range(0, _currentMap.spawnPoints.Length));
        GameRandom.Shuffle(points);
        if (points.Count < BOT_COUNT + 1)
        {
            Log.Error($"Timer match: the spawn set holds {points.Count} points, {BOT_COUNT + 1} are needed.");
            return false;
        }
        var skins = SkinCatalogue();
        SpawnPlayer(points[0], skins);
        SpawnBots(points, skins);
        return true;
    }

    private void SpawnPlayer(Vector3 point, IReadOnlyList<SkinParameters> skins)
    {
        var hole = MatchSpawning.SpawnPlayer(references.holeTemplate!, point, skins, PlayerRank);
        hole.OnLevelChanged += OnHoleLevelUp;
        AddHole(hole);
    }

    private void SpawnBots(List<Vector3> points, IReadOnlyList<SkinParameters> catalogue)
    {
        var botSkins = MatchSpawning.BotSkins(catalogue, BOT_COUNT, "Timer match");
        var names = MatchSpawning.BotNames();
        var rankCount = RankTableSize;
        var gentle = TimerBotDraw.IsGentle(GamesStartedBefore);
        if (gentle) Log.Info($"Timer match: gentle bots for a newcomer ({GamesStartedBefore} matches started before)");
        for (var i = 0; i < BOT_COUNT; i++)
        {
            var hole = MatchSpawning.CloneHole(references.holeTemplate!, $"Bot {i}", points[i + 1]);
            hole.PlayerId = i + 1;
            var v = GameRandom.Value;
            var rank = TimerBotDraw.Rank(rankCount, GameRandom.Range, gentle);
            hole.SceneObject.AddComponent(BotProfiles.Create(TimerBotDraw.Profile(IsEventMatch, rank, rankCount, v, gentle)));
            hole.SetLevel(1, false, 0);
            hole.SetHoleLayerIndex(i);
            MatchSpawning.DressBot(hole, i, botSkins, names);
            hole.SetRank(rank);
            AddHole(hole);
            Ui.AddIndicator(hole);
        }
    }
}
