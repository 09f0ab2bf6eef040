using System.Collections;
using Pitmaw.Engine;
using Pitmaw.Home;
using Pitmaw.Match;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Modes;
using Pitmaw.Modes.defaultgame;
using Pitmaw.Harness.Autoplay;
using Pitmaw.Services.Settings;
using Pitmaw.Scenes;

namespace Pitmaw.Harness.Scenes;

/// <summary>
/// Takes a real timer match to one moment of its interface through the match's own debug hooks (a kill, a cut
/// clock, the phase cheat), presses what a player would press on the way through the canvas, then stops the game
/// clock so the moment holds on screen.
/// </summary>
public sealed class HudStageDriver : Component
{
    public HudStage stage;

    private readonly CanvasTap _tap = new();

    protected override void OnStart() => StartRoutine(Run());

    protected override void OnFrame() => _tap.Step(SceneObject.Runtime.Input);

    private IEnumerator Run()
    {
        SceneLoading.Load(StartScene.NAME);
        yield return new WaitUntil(() => HomeManager.Instance?.references.play?.playButton != null);
        if (stage == HudStage.Frenzy) ABTestLoader.Instance.blackHoleConfig.FrenzyModeEnabled = true;
        if (stage is HudStage.PowerUp or HudStage.Chase) ABTestLoader.Instance.blackHoleConfig.ChaseModeEnabled = true;
        if (stage == HudStage.Chests) GameModeManager.Instance?.EnterEventMode();
        // Home takes presses after a moment; a first run's consent question is answered, then play, as a player would.
        yield return new WaitForRealSeconds(HomeManager.PLAY_GUARD_SECONDS + 0.5f);
        if (FindButton("Accept") is { } consent)
        {
            _tap.Press(SceneObject.Runtime.Input, consent.Rect);
            yield return new WaitForRealSeconds(0.5f);
        }
        // With the scripted player on, it may have pressed play already.
        if (HomeManager.Instance?.references.play?.playButton is { } play) _tap.Press(SceneObject.Runtime.Input, play);
        yield return new WaitUntil(() => GameManager.InstanceMode is { HasGameLoaded: true });
        var match = GameManager.InstanceMode!;
        if (stage == HudStage.Countdown)
        {
            yield return new WaitUntil(() => match.CountdownValue == 2);
            yield return Hold(0.25f);
            yield break;
        }
        yield return new WaitUntil(() => match.HasGameStarted);
        yield return new WaitForSeconds(stage is HudStage.Match or HudStage.MatchAt30 or HudStage.MatchAt110 ? 9f : 1.5f);
        var ui = UIManager.Instance!;
        switch (stage)
        {
            case HudStage.Match:
                // A points text just risen, before it starts to fade.
                yield return new WaitUntil(() => ui.FloatingTextComponent!.PooledLabels.Any(l => l.ActiveSelf &&
                    l.GetComponent<UIText>()!.Rect.AnchoredPosition.Y > 35f && l.GetComponent<UIText>()!.Color.A > 0.95f));
                yield return Hold(0f);
                break;
            case HudStage.Frenzy:
                match.CheatStartBlackhole();
                yield return Hold(2.5f);
                break;
            case HudStage.Death:
                match.KillPlayer();
                yield return Hold(0.8f);
                break;
            case HudStage.HalfTime:
                match.Clock!.SecondsLeft = MatchClock.HALF_TIME_AT + 2;
                yield return new WaitUntil(() => ui.HalfTime!.Background!.SceneObject.ActiveInHierarchy);
                yield return Hold(1.5f);
                break;
            case HudStage.ExtraTime:
                match.Clock!.SecondsLeft = 2;
                yield return new WaitUntil(() => ui.extraTimeUI!.SceneObject.ActiveInHierarchy || match._hasGameEnded);
                yield return Hold(1.2f);
                break;
            case HudStage.MatchAt30:
                yield return new WaitForSeconds(21f);
                yield return Hold(0f);
                break;
            case HudStage.MatchAt110:
                yield return new WaitForSeconds(21f);
                // Past half time without stopping for it: the moment is the last seconds' alerts.
                match.Clock!.SecondsLeft = 12;
                yield return Hold(2f);
                break;
            case HudStage.Pause:
                ui.pausePanel!.Open();
                yield return Hold(0.8f);
                break;
            case HudStage.PowerUp:
                PlaceAPowerUp(match, 7f);
                yield return Hold(0.5f);
                break;
            case HudStage.Chase:
                PlaceAPowerUp(match, 0f);
                yield return new WaitUntil(() => match.CurrentHole!.HoleMode == HoleModeEnum.ChaseMode);
                yield return Hold(1.5f);
                break;
            case HudStage.Chests:
                // A chest counted as if the player had swallowed one: the celebration flies to the counter.
                ui.EventUIComponent?.IncrementScore();
                yield return Hold(1.2f);
                break;
            case HudStage.GameOver:
                match.Clock!.SecondsLeft = 2;
                yield return new WaitUntil(() => ui.extraTimeUI!.SceneObject.ActiveInHierarchy || match._hasGameEnded);
                if (!match._hasGameEnded) _tap.Press(SceneObject.Runtime.Input, ui.extraTimeUI!.refuseButton!.Rect);
                yield return new WaitUntil(() => match._hasGameEnded);
                yield return Hold(3f);
                break;
        }
    }

    /// <summary>One of the town's own power-ups, set down <paramref name="ahead"/> units in front of the player.</summary>
    private void PlaceAPowerUp(GameManager match, float ahead)
    {
        var powerUp = SceneObject.Runtime.FindWithTag(BaseGameManager.POWER_UPS_TAG)?.Children.FirstOrDefault();
        if (powerUp != null) powerUp.Position = match.CurrentHole!.CurrentPosition + new System.Numerics.Vector3(0, 0, ahead);
        else Log.Warning("HUD stage: the town has no power-up");
    }

    private UIButton? FindButton(string name) =>
        SceneObject.Runtime.AllObjects().FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy)?.GetComponent<UIButton>();

    /// <summary>Lets the moment play for a little, then stops the game clock there.</summary>
    private IEnumerator Hold(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Log.Info($"HUD stage '{stage}' reached; the game clock is stopped here");
        Time.TimeScale = 0f;
    }
}
