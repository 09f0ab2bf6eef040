using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Home;
using Pitmaw.Hud;
using Pitmaw.Services.Connectivity;
using Pitmaw.Services.Sdk;
using Pitmaw.Modes.defaultgame;
using Pitmaw.Progression.Daily;
using Pitmaw.Progression.Junkyard;
using UIGameOverSpeedRun = Pitmaw.Modes.speedrungame.UIGameOverSpeedRun;
using UIGameOverBattleRoyale = Pitmaw.Modes.battleroyalegame.UIGameOverBattleRoyale;

namespace Pitmaw.Harness.Autoplay;

/// <summary>
/// Presses the buttons a run puts in front of the player: consent, the daily calendar, revive, leave the half time, the
/// extra time, the game-over exits, the junkyard, play on the home screen: every screen the game can show has an
/// answer, so an unattended run always comes home. One that takes offers watches every video offered (revive, extra
/// time, double rewards); one that does not refuses the extra time, lets the death countdown run out and leaves by
/// the plain exits. A button is pressed once it has stood ready (shown and
/// interactable) for <see cref="PRESS_DELAY"/> real seconds, as a person would, and pressed through the canvas
/// (pointer down on it, up the next frame), so only a button the player could really touch gets pressed.
/// Adverts play out by themselves.
/// </summary>
public sealed class AutoAnswers
{
    public const float PRESS_DELAY = 0.8f;
    /// <summary>Real seconds between two looks for buttons: a look searches the whole scene.</summary>
    public const float LOOK_INTERVAL = 0.2f;

    private UIButton? _waitingOn;
    private float _readyFor;
    private float _sinceLook = LOOK_INTERVAL;
    private readonly CanvasTap _tap = new();
    private readonly bool _takesOffers;

    public AutoAnswers(bool takesOffers = true) => _takesOffers = takesOffers;

    /// <summary>Looks for the first ready button now and then, and presses it once it has waited long enough.</summary>
    public void Press(Runtime runtime, float realDeltaTime)
    {
        // A press started last frame is let go first.
        _tap.Step(runtime.Input);
        _sinceLook += realDeltaTime;
        if (_sinceLook < LOOK_INTERVAL) return;
        realDeltaTime = _sinceLook;
        _sinceLook = 0f;
        var button = NextButton(runtime, _takesOffers);
        if (button != _waitingOn)
        {
            _waitingOn = button;
            _readyFor = 0f;
            return;
        }
        if (button == null) return;
        _readyFor += realDeltaTime;
        if (_readyFor < PRESS_DELAY) return;
        Log.Info($"Autoplay: pressing '{button.SceneObject.Name}'");
        _waitingOn = null;
        if (!_tap.Press(runtime.Input, button.Rect)) Log.Warning($"Autoplay: '{button.SceneObject.Name}' is not on screen");
    }

    /// <summary>The button the scripted player would press now, in order of urgency; null when none is ready.</summary>
    public static UIButton? NextButton(Runtime runtime, bool takesOffers = true)
    {
        UIButton? found = null;
        foreach (var candidate in Candidates(runtime, takesOffers))
            if (Ready(candidate))
            {
                found = candidate;
                break;
            }
        return found;
    }

    // A screen of the publisher layer is a root of its own: looking among the roots spares a walk of the whole town.
    private static SceneObject? ConsentLayer(Runtime runtime) =>
        runtime.AllRoots().FirstOrDefault(r => r.Name == PanelScreens.CONSENT_LAYER && r.ActiveInHierarchy);

    private static IEnumerable<UIButton?> Candidates(Runtime runtime, bool takesOffers)
    {
        // The consent banner of a first launch sits over everything else.
        yield return ConsentLayer(runtime)?.FindDeep(PanelScreens.CONSENT_ACCEPT)?.GetComponent<UIButton>();
        // The offline pop-up over a held start: close it, then play is tried again.
        if (FlightModeController.Instance is { IsPopUpShown: true, IsInGamePopupOpen: false } gate)
            yield return gate.references.closeButton?.GetComponent<UIButton>();
        // The daily calendar opens by itself over the home: the missed day kept by video (or let go), today's prize
        // (doubled when offered and taken) claimed, the week closed.
        if (DailyRewardsPanel.Instance is { IsShowing: true } daily)
        {
            if (daily.skippedDayPanel is { IsOpen: true } missed)
                yield return takesOffers ? missed.watchButton : Exit(missed.SceneObject, takesOffers: false);
            if (takesOffers) yield return daily.rewardPanel?.doubleButton;
            yield return daily.rewardPanel?.closeButton;
            yield return daily.closeButton;
        }
        // Home: a rank-up popup covers the play button until it is closed; then play, once it takes presses.
        if (HomeManager.Instance?.references.level is { IsRankUpShown: true } level) yield return level.rankUpButton;
        if (HomeManager.Instance is { AcceptsPlay: true } home) yield return home.references.play?.playButton?.GetComponent<UIButton>();
        if (takesOffers) yield return runtime.FindComponent<UIDeath>()?.rvRevivebutton;
        yield return runtime.FindComponent<HalfTimeUI>()?.Background;
        var extraTime = runtime.FindComponent<ExtraTimeUI>();
        yield return takesOffers ? extraTime?.acceptButton : extraTime?.refuseButton;
        if (runtime.FindComponent<UIGameOverTimer>() is { } gameOver)
        {
            yield return Exit(gameOver.continueRVObject, takesOffers);
            yield return gameOver.continueNormalObject?.GetComponent<UIButton>();
        }
        yield return Exit(UIManager.Instance?.references.Revenge, takesOffers);
        // The junkyard after a match paid in mass: smash, take the doubled mass (an offer), then the way home.
        if (runtime.FindComponent<JunkyardUI>() is { } junkyard)
        {
            yield return junkyard.references.smashButton;
            if (takesOffers) yield return junkyard.references.duplicateButton;
            yield return junkyard.references.continueButton;
        }
        foreach (var exit in ResultExits(runtime, takesOffers)) yield return exit;
    }

    /// <summary>The exits of the speed run's and the battle royale's results: the double reward or its refusal, then the plain one.</summary>
    private static IEnumerable<UIButton?> ResultExits(Runtime runtime, bool takesOffers)
    {
        if (runtime.FindComponent<UIGameOverSpeedRun>() is { } run)
        {
            yield return Exit(run.continueRVObject, takesOffers);
            yield return run.continueNormalObject?.GetComponent<UIButton>();
        }
        if (runtime.FindComponent<UIGameOverBattleRoyale>() is { } royale)
        {
            yield return Exit(royale.continueRVObject, takesOffers);
            yield return royale.continueNormalObject?.GetComponent<UIButton>();
        }
    }

    /// <summary>An offer's group puts its video button first and its refusal last.</summary>
    private static UIButton? Exit(SceneObject? offer, bool takesOffers)
    {
        var buttons = offer?.GetComponentsInChildren<UIButton>();
        return takesOffers ? buttons?.FirstOrDefault() : buttons?.LastOrDefault();
    }

    private static bool Ready(UIButton? button) =>
        button is { IsAttached: true, IsDestroyed: false } && button.SceneObject.ActiveInHierarchy && button.IsInteractable();
}
