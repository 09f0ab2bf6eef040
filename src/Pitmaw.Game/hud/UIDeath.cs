using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Services.Settings;

namespace Pitmaw.Hud;

/// <summary>
/// The timer-mode death panel: up while the player's death countdown runs, with either the killer's name (the
/// hole comes back by itself) or a revive offer for a rewarded video (otherwise the match ends).
/// </summary>
public sealed class UIDeath : Component
{
    public const string PLACEMENT_REVIVE = HoleRevive.PLACEMENT;
    public const float FADE_SECONDS = 0.2f;

    public FadingGroup? contentGroup;
    public UIText? killerText;
    public UIText? gameOver;
    public UIText? revengeText;
    public UIButton? rvRevivebutton;

    // One revive per death: the offer closes with the first press, however the press arrives.
    private bool _offerOpen;

    protected override void OnWake()
    {
        if (rvRevivebutton != null) rvRevivebutton.Clicked += CALLBACK_WatchRVToRevive;
    }

    public void Show()
    {
        SceneObject.SetActive(true);
        if (contentGroup != null)
        {
            contentGroup.Alpha = 0f;
            contentGroup.TweenFade(1f, FADE_SECONDS);
        }
        var revive = ABTestLoader.Instance.generalConfig.ReviveWithRV;
        if (gameOver != null) gameOver.Text = Title(revive, HudText.IsJapanese);
        _offerOpen = revive;
        rvRevivebutton?.SceneObject.SetActive(revive);
        revengeText?.SceneObject.SetActive(revive);
        killerText?.SceneObject.SetActive(!revive);
        if (revive) HudAnalytics.RVButtonDisplayed(PLACEMENT_REVIVE);
        CameraManager.Instance?.ToggleGrayscale(true);
    }

    public void Hide()
    {
        SceneObject.SetActive(false);
        CameraManager.Instance?.ToggleGrayscale(false);
    }

    /// <summary>
    /// The panel's title: the game is over (with a revive offer), or the hole comes back "in" the countdown. In
    /// Japanese the fixed texts; in every other language their translation (so a Spanish player does not read
    /// Chinese).
    /// </summary>
    public static string Title(bool reviveWithRV, bool japanese) => (reviveWithRV, japanese) switch
    {
        (true, true) => "ゲームオーバー！",
        (true, false) => HudText.Translate("TXT_GAME_DEATH_OVER"),
        (false, true) => "復活\nin.",
        (false, false) => HudText.Translate("TXT_GAME_DEATH_COMEBACK"),
    };

    public void SetKillerName(string pseudo, Color color)
    {
        if (killerText != null) killerText.Text = KillerLine(pseudo, color);
    }

    /// <summary>The translated "eaten by" line with only the killer's name in the killer's colour.</summary>
    public static string KillerLine(string pseudo, Color color)
    {
        var run = $"<color={color.ToHex()}>{pseudo}</color>";
        var format = HudText.Translate("TXT_GAME_EATEN_BY");
        return format.Contains("{0}") ? format.Replace("{0}", run) : $"{format} {run}";
    }

    /// <summary>Revive for a video: watched, the hole comes back two levels bigger; not watched, the match ends.</summary>
    public void CALLBACK_WatchRVToRevive()
    {
        if (!_offerOpen) return;
        _offerOpen = false;
        rvRevivebutton?.SceneObject.SetActive(false);
        if (BaseGameManager.Instance?.CurrentHole is { } hole) HoleRevive.WatchVideoToRevive(hole);
        else BaseGameManager.Instance?.GameEnd(true, -1);
    }
}
