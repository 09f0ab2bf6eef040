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
    public const string PLAYER_OBJECT_NAME = "Player Local";
    public const int PLAYER_HOLE_LAYER_INDEX = 6;
    public const float PLAYER_GROW_DELAY = 1.5f;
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

    private Hole CloneHole(string name, Vector3 position)
    {
        var clone = references.holeTemplate!.SceneObject.Clone();
        clone.Name = name;
        clone.Position = Vector3.Zero;
        clone.SetActive(true);
        var hole = clone.GetComponent<Hole>()!;
        clone.Position = position;
        return hole;
    }

    private void SpawnPlayer(Vector3 point, IReadOnlyList<SkinParameters> skins)
    {
        var hole = CloneHole(PLAYER_OBJECT_NAME, Vector3.Zero);
        hole.SceneObject.AddComponent<HoleJoystickController>();
        hole.SceneObject.Position = point;
        hole.PlayerId = 0;
        hole.IsLocalPlayer = true;
        hole.SetPseudo(PlayerData.Instance.Pseudo);
        var skinIndex = App.Instance?.currentSkinIndex ?? 0;
        if (PlayerSkin(skins, skinIndex) is { } skin) hole.SetSkin(skin);
        var bigStart = App.Instance?.enableBigStart ?? false;
        hole.SetLevel(bigStart ? 2 : 1, bigStart, PLAYER_GROW_DELAY);
        hole.SetHoleLayerIndex(PLAYER_HOLE_LAYER_INDEX);
        hole.ShowCrown(false);
        hole.SetRank(PlayerRank);
        hole.OnLevelChanged += OnHoleLevelUp;
        AddHole(hole);
        MatchCameraRig.Follow(hole);
    }

    private void SpawnBots(List<Vector3> points, IReadOnlyList<SkinParameters> catalogue)
    {
        var playerSkin = App.Instance?.currentSkinIndex ?? 0;
        var botSkins = catalogue.Where(s => s.isAvailableForBots && s.skinIndex != playerSkin).ToList();
        GameRandom.Shuffle(botSkins);
        if (botSkins.Count < BOT_COUNT) Log.Warning($"Timer match: only {botSkins.Count} skins for {BOT_COUNT} bots; some repeat.");
        var names = StringDatabase.BotNames(Language);
        var rankCount = RankTableSize;
        for (var i = 0; i < BOT_COUNT; i++)
        {
            var hole = CloneHole($"Bot {i}", points[i + 1]);
            hole.PlayerId = i + 1;
            var v = GameRandom.Value;
            var rank = TimerBotDraw.Rank(rankCount, GameRandom.Range);
            hole.SceneObject.AddComponent(BotProfiles.Create(TimerBotDraw.Profile(IsEventMatch, rank, rankCount, v)));
            if (botSkins.Count > 0) hole.SetSkin(botSkins[i % botSkins.Count]);
            hole.SetLevel(1, false, 0);
            hole.SetHoleLayerIndex(i);
            hole.SetPseudo(names.Length > 0 ? names[GameRandom.Range(0, names.Length)] : hole.SceneObject.Name);
            hole.ShowCrown(false);
            hole.SetRank(rank);
            AddHole(hole);
            Ui.AddIndicator(hole);
        }
    }

    /// <summary>The catalogue skin the player chose, or the first one when that index is unknown.</summary>
    private static SkinParameters? PlayerSkin(IReadOnlyList<SkinParameters> skins, int index) =>
        skins.FirstOrDefault(s => s.skinIndex == index) ?? skins.FirstOrDefault();
}
