using System.Collections;
using Pitmaw.Engine;
using Pitmaw.Home;
using Pitmaw.Match;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Hud;
using Pitmaw.Harness.Autoplay;
using BattleRoyale = Pitmaw.Modes.battleroyalegame.GameManager;
using SpeedRun = Pitmaw.Modes.speedrungame.GameManager;
using Pitmaw.Scenes;

namespace Pitmaw.Harness.Scenes;

/// <summary>
/// Picks the stage's mode on the home screen, presses play through the canvas, then takes the match to its moment
/// through the match's own operations (a cut clock, the end, kills), and stops the game clock there.
/// </summary>
public sealed class ModeStageDriver : Component
{
    /// <summary>Camera distance and height that put the whole town, and every hole on it, in view from above.</summary>
    public const float ABOVE_DISTANCE = 30f;
    public const float ABOVE_HEIGHT = 620f;
    /// <summary>Bots swallowed before the player in the battle-royale result: the player ends seventh.</summary>
    public const int BOTS_OUT_FIRST = 13;

    /// <summary>Seconds of play before the speed run's moment, so the bar has moved.</summary>
    public const float PLAY_SECONDS = 20f;
    /// <summary>Share of the town the speed-run result shows: a good run's, which lights a few star thresholds.</summary>
    public const float RESULT_SHARE = 0.85f;

    /// <summary>Real seconds the pause stage holds the panel before it counts what moved.</summary>
    public const float PAUSE_HELD_SECONDS = 3f;

    public ModeStage stage;

    private readonly CanvasTap _tap = new();

    protected override void OnStart() => StartRoutine(Run());

    protected override void OnFrame() => _tap.Step(SceneObject.Runtime.Input);

    private IEnumerator Run()
    {
        SceneLoading.Load(StartScene.NAME);
        yield return new WaitUntil(() => HomeManager.Instance?.references.play?.playButton != null);
        var modes = GameModeManager.Instance!;
        modes.CurrentMode = modes.references.gameModes.First(m => m.id == ModeStageScene.ModeOf(stage));
        HomeManager.Instance!.OnChangeGameMode();
        yield return new WaitForRealSeconds(HomeManager.PLAY_GUARD_SECONDS + 0.5f);
        if (FindButton("Accept") is { } consent)
        {
            _tap.Press(SceneObject.Runtime.Input, consent.Rect);
            yield return new WaitForRealSeconds(0.5f);
        }
        if (HomeManager.Instance?.references.play?.playButton is { } play) _tap.Press(SceneObject.Runtime.Input, play);
        yield return new WaitUntil(() => BaseGameManager.Instance is { HasGameStarted: true });
        var match = BaseGameManager.Instance!;
        switch (stage)
        {
            case ModeStage.SpeedRunAt30 when match is SpeedRun run:
                yield return new WaitForSeconds(PLAY_SECONDS);
                run.Clock!.SecondsLeft = 31;
                yield return new WaitUntil(() => run.Clock!.SecondsLeft <= 30);
                yield return Hold(0.3f);
                break;
            case ModeStage.SpeedRunResult when match is SpeedRun run:
                yield return new WaitForSeconds(PLAY_SECONDS);
                StopScriptedPlayer();
                SwallowUpTo(run, RESULT_SHARE);
                run.GameEnd(false, -1);
                yield return Hold(3.5f);
                break;
            case ModeStage.BattleRoyaleAbove:
                yield return new WaitForSeconds(PLAY_SECONDS);
                // Over the town's middle rather than the player, who may have spawned at its edge.
                if (CameraManager.Instance?.references.smoothFollow is { } rig) rig.target = new SceneObject("Town Middle");
                // Held high while the camera climbs: a level-up would bring it back down.
                for (var t = 0f; t < 3f; t += Time.DeltaTime)
                {
                    CameraManager.Instance?.SetDistance(ABOVE_DISTANCE, ABOVE_HEIGHT);
                    if (CameraManager.Instance?.references.smoothFollow is { } follow) (follow.distance, follow.height) = (ABOVE_DISTANCE, ABOVE_HEIGHT);
                    yield return null;
                }
                yield return Hold(0f);
                break;
            case ModeStage.BattleRoyalePause:
                yield return new WaitForSeconds(4f);
                if (SceneObject.Runtime.FindComponent<PausePanel>() is not { } pause || !pause.Open()) break;
                var before = match.CurrentHoles.Select(h => (h.SceneObject.Position, h.Points)).ToList();
                yield return new WaitForRealSeconds(PAUSE_HELD_SECONDS);
                var moved = match.CurrentHoles.Where((h, i) => i < before.Count && (h.SceneObject.Position != before[i].Position || h.Points != before[i].Points)).Count();
                Log.Info($"Mode stage '{stage}' reached: {moved} of {before.Count} holes moved or scored in {PAUSE_HELD_SECONDS:0} s under the pause");
                break;
            case ModeStage.BattleRoyaleResult when match is BattleRoyale royale:
                yield return new WaitForSeconds(4f);
                StopScriptedPlayer();
                SwallowPlayerAfter(royale, BOTS_OUT_FIRST);
                yield return Hold(3.5f);
                break;
        }
    }

    /// <summary>Captures what is left of the town, biggest first, until the run's share reaches <paramref name="share"/>.</summary>
    private static void SwallowUpTo(SpeedRun run, float share)
    {
        foreach (var fo in run.FallingObjects.OrderByDescending(f => f.Points).ToList())
        {
            if (run.Share >= share) return;
            if (fo.GetComponent<FallingObjectBehaviour>() is { } fob) run.ProcessCapture(fob, run.CurrentHole);
        }
    }

    /// <summary>One bot grows and swallows <paramref name="botsFirst"/> others, then the player.</summary>
    private static void SwallowPlayerAfter(BattleRoyale match, int botsFirst)
    {
        var bots = match.CurrentHoles.Where(h => !h.IsLocalPlayer).ToList();
        var killer = bots[^1];
        killer.SetLevel(Hole.HOLE_LEVEL_MAX - 1, false, 0);
        foreach (var bot in bots.Take(botsFirst)) match.ProcessKill(killer.PlayerId, bot.PlayerId);
        if (match.CurrentHole is { } player) match.ProcessKill(killer.PlayerId, player.PlayerId);
    }

    // The result screens hold: nobody presses their buttons.
    private void StopScriptedPlayer() => SceneObject.Runtime.FindComponent<AutoPlayer>()?.SceneObject.SetActive(false);

    private UIButton? FindButton(string name) =>
        SceneObject.Runtime.AllObjects().FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy)?.GetComponent<UIButton>();

    /// <summary>Lets the moment play for a little, then stops the game clock there.</summary>
    private IEnumerator Hold(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Log.Info($"Mode stage '{stage}' reached; the game clock is stopped here");
        Time.TimeScale = 0f;
    }
}
