/*
 * Takes the timer match from the loading screen to a running clock. GameInit shows the loading
 * panel and starts a routine that loads and places the map, spawns the player and the bots, then
 * begins the countdown. GameStart afterwards frees the holes and starts the clock and the ranking
 * refresh. Spawning must follow map placement, which supplies the spawn points.
 */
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
using Pitmaw.Services.Settings;
using Pitmaw.World;

namespace Pitmaw.Modes.defaultgame;

public sealed partial class GameManager
{
    public const string PLAYER_OBJECT_NAME = MatchSpawning.PLAYER_OBJECT_NAME;
    public const int PLAYER_HOLE_LAYER_INDEX = MatchSpawning.PLAYER_HOLE_LAYER_INDEX;

    public override void GameInit()
    {
        base.GameInit();
        Ui.ShowLoading(GetRandomTips(), MapManager.Instance?.CurrentMap, GameModeManager.Instance?.CurrentMode);
        Ui.OnGameInit(GAME_DURATION_IN_SECONDS, _killCount);
        StartRoutine(LoadRoutine());
    }

    private IEnumerator LoadRoutine()
    {
        yield return LoadMapScene(Ui.SetLoadingProgress);
        yield return new WaitForSeconds(LOAD_SETTLE_SECONDS);
        // Requests seven points, one for the player and one for each of the six bots; on null the
        // routine stops, so no hole spawns and no countdown begins.
        if (PlaceMap(references.holeTemplate, BOT_COUNT + 1) is not { } points) yield break;
        var skins = SceneSkins;
        SpawnPlayer(points[0], skins);
        SpawnBots(points, skins);
        Ui.SetLoadingProgress(1f);
        yield return new WaitForSeconds(LOAD_SETTLE_SECONDS);
        CountdownStart();
        if (IsEventMatch) SetUpEvent();
        else DisableEventObjects();
    }

    /// <summary>The holes are in place: 3, 2 and 1 show a second each, and the match starts as 0 shows.</summary>
    public void CountdownStart()
    {
        Ui.OnGameStart();
        StartCountdown(Ui.Countdown);
    }

    public override void GameStart()
    {
        ReleaseHoles();
        var phases = ABTestLoader.Instance.blackHoleConfig;
        Ui.OnMatchRunning(IsEventMatch, phases.FrenzyModeEnabled || phases.ChaseModeEnabled);
        StartClock();
        StartRankingRefresh();
        base.GameStart();
    }

    private void SpawnPlayer(Vector3 point, IReadOnlyList<SkinParameters> skins)
    {
        var hole = MatchSpawning.SpawnPlayer(references.holeTemplate!, point, skins, PlayerRank);
        FollowGrowth(hole);
        // The handler records growth times and counts reaching the top level; it ignores calls
        // while _currentHole is null.
        hole.OnLevelChanged += OnHoleLevelUp;
        AddHole(hole);
    }

    private void SpawnBots(List<Vector3> points, IReadOnlyList<SkinParameters> catalogue)
    {
        var botSkins = MatchSpawning.BotSkins(catalogue, BOT_COUNT, "Timer match");
        var names = MatchSpawning.BotNames();
        var rankCount = RankTableSize;
        // Matches 1 to 5 are gentle; without a play-count service GamesStarted is int.MaxValue, so
        // the bots play normally.
        var gentle = TimerBotDraw.IsGentle(GamesStarted);
        if (gentle) Log.Info($"Timer match: gentle bots for a newcomer's match {GamesStarted}");
        for (var i = 0; i < BOT_COUNT; i++)
        {
            var hole = MatchSpawning.CloneHole(references.holeTemplate!, $"Bot {i}", points[i + 1]);
            // Ids run from 1 to 6 and must stay distinct, since ProcessKill finds killer and
            // victim by id.
            hole.PlayerId = i + 1;
            var v = GameRandom.Value;
            var rank = TimerBotDraw.Rank(rankCount, GameRandom.Range, gentle);
            // Event mode overrides gentleness. With 12 ranks, a bot of rank 3 is easy when v is at
            // most 0.7, otherwise hard; rank 4 gives hard or extreme. In a gentle match bots 0 and
            // 1 are medium, the rest easy.
            hole.SceneObject.AddComponent(BotProfiles.Create(TimerBotDraw.Profile(IsEventMatch, rank, rankCount, v, gentle, TimerBotDraw.IsPacer(i))));
            hole.SetLevel(1, false, 0);
            hole.SetHoleLayerIndex(i);
            MatchSpawning.DressBot(hole, i, botSkins, names);
            hole.SetRank(rank);
            AddHole(hole);
            Ui.AddIndicator(hole);
        }
    }
}
