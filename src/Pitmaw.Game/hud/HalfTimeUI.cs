using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Services;
using Pitmaw.Services.Controls;
using Pitmaw.Services.Settings;
using Pitmaw.Services.Sound;

namespace Pitmaw.Hud;

/// <summary>
/// The half-time pause: a chronometer counts down, then a click on the backdrop or any key the menu's frame does not
/// use goes on (through an interstitial), and a video button offers growing by one level. After pad input the
/// hint names a pad button that goes on.
/// </summary>
public sealed class HalfTimeUI : Component
{
    public const string PLACEMENT_BOOST = "half_time_boost";
    public const string CHRONO_TRIGGER = "chronotrigger";
    public const int TICKS = 8;

    /// <summary>Full-screen backdrop, clickable once the chronometer is over.</summary>
    public UIButton? Background;
    public UIButton? HalfTimeGetBigger;
    public UIText? ClickToContinueText;
    public Animator? animator;
    /// <summary>The match interface's way on after the backdrop's tap: through an interstitial, then resume.</summary>
    public Action? goOn;
    /// <summary>The match interface's resume: the panel goes and the match plays on.</summary>
    public Action? resume;

    protected override void OnWake()
    {
        // The menu's keys are bound first, so "any key" leaves them to the gold frame.
        Korvane.UI.VaskNavigation.BindDefaults(SceneObject.Runtime.Input.Actions);
        if (Background != null) Background.Clicked += Callback_Button_EndHalfTime;
        if (HalfTimeGetBigger != null) HalfTimeGetBigger.Clicked += Callback_Button_GetBigger;
    }

    /// <summary>Each pause starts the chronometer afresh.</summary>
    protected override void OnEnabled() => animator?.Play(HudAnimations.CHRONO);

    private InputDevice? _hintFor;

    protected override void OnFrame()
    {
        if (ClickToContinueText is { SceneObject.ActiveInHierarchy: true } && ControlPrompts.Device != _hintFor) DrawContinueHint();
        if (Background is { SceneObject.ActiveInHierarchy: true } && SceneObject.Runtime.Input.UnboundPressed) Callback_Button_EndHalfTime();
    }

    private void DrawContinueHint()
    {
        _hintFor = ControlPrompts.Device;
        var free = ControlPrompts.FreeButton(SceneObject.Runtime.Input.Actions);
        ClickToContinueText!.Text = ControlPrompts.Pad && free != PadButton.None
            ? string.Format(HudText.Translate("TXT_GAME_CLICK_TO_CONTINUE_PAD"), ControlNames.Of(free))
            : HudText.Translate("TXT_GAME_CLICK_TO_CONTINUE");
    }

    /// <summary>The half-time countdown reached 0: the ways out appear.</summary>
    public void ActivateBackgroundClick()
    {
        var config = ABTestLoader.Instance.halfTimeConfig;
        if (config.RVToGetBigger) HudAnalytics.RVButtonDisplayed(PLACEMENT_BOOST);
        HalfTimeGetBigger?.SceneObject.SetActive(config.RVToGetBigger);
        ClickToContinueText?.SceneObject.SetActive(config.RVToGetBigger || config.NoMessage);
        Background?.SceneObject.SetActive(true);
        var sounds = GameServices.Get<IGameSounds>();
        sounds?.PlaySound(SoundNames.TIMER_TICK, TICKS);
    }

    public void Callback_Button_EndHalfTime()
    {
        Log.Info("EndHalfTime");
        goOn?.Invoke();
    }

    /// <summary>Grow by one level for a video; the match resumes either way.</summary>
    public void Callback_Button_GetBigger()
    {
        MatchAdverts.ShowRewarded(PLACEMENT_BOOST, watched =>
        {
            if (watched && BaseGameManager.Instance?.CurrentHole is { } hole) hole.SetLevel(hole.Level + 1, false, 0);
            resume?.Invoke();
        });
    }

    /// <summary>An event of the chronometer animation: it has run out.</summary>
    public void OnChronoEnds() => animator?.SetBool(CHRONO_TRIGGER, true);
}
