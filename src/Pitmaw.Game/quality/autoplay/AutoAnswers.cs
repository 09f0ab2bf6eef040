using Pitmaw.Engine;
using Pitmaw.Home;
using Pitmaw.Hud;

namespace Pitmaw.Quality.Autoplay;

/// <summary>
/// Presses the buttons a run puts in front of the player, always taking the offer: revive, leave the half time,
/// take the extra time, the game-over exits. A button is pressed once it has stood ready (shown and
/// interactable) for <see cref="PRESS_DELAY"/> real seconds, as a person would. Adverts play out by themselves.
/// </summary>
public sealed class AutoAnswers
{
    public const float PRESS_DELAY = 0.8f;

    private UIButton? _waitingOn;
    private float _readyFor;

    /// <summary>Looks for the first ready button and presses it once it has waited long enough.</summary>
    public void Press(Runtime runtime, float realDeltaTime)
    {
        var button = NextButton(runtime);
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
        button.Click();
    }

    /// <summary>The button the scripted player would press now, in order of urgency; null when none is ready.</summary>
    public static UIButton? NextButton(Runtime runtime)
    {
        UIButton? found = null;
        foreach (var candidate in Candidates(runtime))
            if (Ready(candidate))
            {
                found = candidate;
                break;
            }
        return found;
    }

    private static IEnumerable<UIButton?> Candidates(Runtime runtime)
    {
        // Home: play, once it takes presses.
        if (HomeManager.Instance is { AcceptsPlay: true } home) yield return home.references.play?.playButton?.GetComponent<UIButton>();
        yield return runtime.FindComponent<UIDeath>()?.rvRevivebutton;
        yield return runtime.FindComponent<HalfTimeUI>()?.Background;
        yield return runtime.FindComponent<ExtraTimeUI>()?.acceptButton;
        if (runtime.FindComponent<UIGameOverTimer>() is { } gameOver)
        {
            yield return gameOver.continueRVObject?.GetComponent<UIButton>();
            yield return gameOver.continueNormalObject?.GetComponent<UIButton>();
        }
    }

    private static bool Ready(UIButton? button) =>
        button is { IsAttached: true, IsDestroyed: false } && button.SceneObject.ActiveInHierarchy && button.IsInteractable();
}
