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
    public override void GameInit()
    {
        base.GameInit();
        Ui?.ShowLoading(GetRandomTips(), MapManager.Instance?.CurrentMap, GameModeManager.Instance?.CurrentMode);
        Ui?.OnGameInit();
        Ui?.SetClock(GAME_DURATION_IN_SECONDS);
        Ui?.references.progression?.SetProgression(0, 1);
        Ui?.references.progression?.SetBest(PlayerData.Instance.GetBestScore(GameModeId));
        StartRoutine(LoadRoutine());
    }

    private IEnumerator LoadRoutine()
    {
        yield return LoadMapScene(progress => Ui?.SetLoadingProgress(progress));
        yield return new WaitForSeconds(LOAD_SETTLE_SECONDS);
        if (!SpawnPlayer()) yield break;
        Ui?.SetLoadingProgress(1f);
        yield return new WaitForSeconds(LOAD_SETTLE_SECONDS);
        CountdownStart();
        DisableEventObjects();
    }

    /// <summary>The hole is in place: 3, 2 and 1 a second each; the run starts as 0 shows, the extra-time decision when the countdown hides.</summary>
    public void CountdownStart()
    {
        Ui?.OnGameStart();
        StartCountdown(Ui?.references.countdown, () => base.GameStart());
    }

    public override void GameStart()
    {
        ReleaseHoles();
        Ui?.OnRunStarted();
        StartClock();
    }

    /// <summary>Places the player's hole on the first point of a spawn set; false when that cannot be done.</summary>
    private bool SpawnPlayer()
    {
        if (PlaceMap(references.holeTemplate, 1) is not { } points) return false;
        var hole = MatchSpawning.SpawnPlayer(references.holeTemplate!, points[0], SceneSkins,
            RankManager.Instance.CachedRank);
        FollowGrowth(hole);
        AddHole(hole);
        if (_totalPoints <= 0) Log.Warning("Speed run: the map registered nothing to swallow; the share stays at 0.");
        return true;
    }
}
