/*
 * Carries a match from its set-up to the countdown. GameInit puts up the loading screen and starts
 * LoadRoutine, which loads the map, places the holes and only then starts the countdown. The order
 * matters, because the spawn points come from PlaceMap and the bots use the points left after the
 * player's.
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
    public override void GameInit()
    {
        base.GameInit();
        BotBattleRoyale.ResetCount();
        Ui?.ShowLoading(GetRandomTips(), MapManager.Instance?.CurrentMap, GameModeManager.Instance?.CurrentMode);
        Ui?.OnGameInit();
        Ui?.references.killCounter?.SetCount(_killCount);
        StartRoutine(LoadRoutine());
    }

    private IEnumerator LoadRoutine()
    {
        yield return new WaitForSeconds(LOAD_SETTLE_SECONDS);
        yield return LoadMapScene(progress => Ui?.SetLoadingProgress(progress));
        // On failure the routine ends here, so the progress never reaches 1 and no countdown
        // starts.
        if (!SpawnHoles()) yield break;
        Ui?.SetLoadingProgress(1f);
        yield return new WaitForSeconds(LOAD_SETTLE_SECONDS);
        CountdownStart();
        DisableEventObjects();
    }

    /// <summary>Places the player and the nineteen bots on a spawn set; false when that cannot be done.</summary>
    private bool SpawnHoles()
    {
        // Asks for 20 points: index 0 is the player's, 1 to 19 the bots'.
        if (PlaceMap(references.holeTemplate, BOT_COUNT + 1) is not { } points) return false;
        var skins = SceneSkins;
        var player = MatchSpawning.SpawnPlayer(references.holeTemplate!, points[0], skins, RankManager.Instance.CachedRank);
        FollowGrowth(player);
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
            // Draws from the lower half of the ranks: 9 ranks give a bound of 4. With 0 or 1 rank
            // the half is 0, which Max raises to 1.
            var rank = GameRandom.Range(0, Math.Max(1, rankCount / 2));
            var hole = MatchSpawning.CloneHole(references.holeTemplate!, $"Bot {i}", points[i + 1]);
            // Ids run from 1 to 19; ProcessKill finds killer and victim by id, so they must stay
            // distinct.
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
