using Pitmaw.Engine;
using Korvane.UI;
using Pitmaw.Services.Settings;
using Pitmaw.Services.Sound;

namespace Pitmaw.Hud;

/// <summary>
/// The frenzy/chase panel: one mark per kill of the streak towards a frenzy, and the phase's remaining-time bar.
/// Its animations are state machines; this class only sets their parameters.
/// </summary>
public sealed class UIFrenzyPanel : Component
{
    public const string IS_VISIBLE = "IsVisible";
    public const string KILL = SoundNames.KILL;
    public const string IS_FRENZY_MODE = "IsFrenzyMode";
    public const string IS_CHASE_MODE = "IsChaseMode";
    public const string START_FRENZY = "StartFrenzy";
    public const string END_FRENZY = "EndFrenzy";
    public const string START_CHASE = "StartChase";
    public const string END_CHASE = "EndChase";

    public Animator[] frenzyKillListItems = [];
    /// <summary>The phase bar: its striped picture scrolls while it shortens.</summary>
    public UIRawImageTextureOffsetAnim? frenzyBar;
    public Animator? animator;

    public void Show() => Prepare(marksVisible: true);

    /// <summary>As <see cref="Show"/>, with the marks hidden: the cheat starts a phase at once.</summary>
    public void CheatFrenzyMode() => Prepare(marksVisible: false);

    private void Prepare(bool marksVisible)
    {
        SceneObject.SetActive(true);
        var config = ABTestLoader.Instance.blackHoleConfig;
        animator?.SetBool(IS_FRENZY_MODE, config.FrenzyModeEnabled);
        animator?.SetBool(IS_CHASE_MODE, config.ChaseModeEnabled);
        if (config.FrenzyModeEnabled) SetMarksVisible(marksVisible);
    }

    /// <summary>The k-th kill of the streak (1-based) lights its mark.</summary>
    public void OnKilledOpponent(int frenzyKillStreak)
    {
        var i = frenzyKillStreak - 1;
        if (i >= 0 && i < frenzyKillListItems.Length) frenzyKillListItems[i].SetTrigger(KILL);
    }

    /// <summary>The phase bar: remaining time over the phase's duration.</summary>
    public void SetFillAmount(float f)
    {
        if (frenzyBar != null) frenzyBar.fillAmount = f;
    }

    public void OnStartFrenzyMode()
    {
        SetMarksVisible(false);
        animator?.SetTrigger(START_FRENZY);
    }

    public void OnEndFrenzyMode()
    {
        animator?.SetTrigger(END_FRENZY);
        SetMarksVisible(true);
    }

    public void OnStartChaseMode() => animator?.SetTrigger(START_CHASE);

    public void OnEndChaseMode() => animator?.SetTrigger(END_CHASE);

    private void SetMarksVisible(bool visible)
    {
        foreach (var mark in frenzyKillListItems) mark.SetBool(IS_VISIBLE, visible);
    }
}
