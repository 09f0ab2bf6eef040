using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Services;
using Pitmaw.Services.Settings;
using Pitmaw.Services.Sound;

namespace Pitmaw.Hud;

/// <summary>
/// The extra-time offer when the clock runs out: more seconds for a rewarded video. Exactly one of accept,
/// refuse and time-up calls back, once per offer, with the seconds granted.
/// </summary>
public sealed class ExtraTimeUI : Component
{
    public const string PLACEMENT_EXTRA_TIME = "extra_time";
    public const int TICKS = 8;
    public const float GONE_SECONDS = 1f;

    public SceneObject? buttonGroup;
    public UIButton? acceptButton;
    public UIButton? refuseButton;
    public UIText? getMoreButtontext;
    public UIText? extraTimeTitle;
    /// <summary>The offer's countdown animation, on the object with the time-up trigger.</summary>
    public Animator? countdown;

#pragma warning disable IDE1006 // the name the design gives it
    private Action<int>? addTime;
#pragma warning restore IDE1006

    protected override void OnWake()
    {
        if (acceptButton != null) acceptButton.Clicked += CALLBACK_TakeExtraTime;
        if (refuseButton != null) refuseButton.Clicked += CALLBACK_RefuseExtraTime;
        if (HudText.IsJapanese)
        {
            if (getMoreButtontext != null) getMoreButtontext.MaxSize = 18;
            if (extraTimeTitle != null)
            {
                extraTimeTitle.FontSize = 20;
                extraTimeTitle.AutoSize = false;
            }
        }
        SceneObject.SetActive(false);
    }

    public void Show(Action<int> addTime)
    {
        var sounds = GameServices.Get<IGameSounds>();
        sounds?.PlaySound(SoundNames.TIMER_TICK, TICKS);
        HudAnalytics.ExtraTimeTriggered(BaseGameManager.Instance);
        var n = ABTestLoader.Instance.extraTimeConfig.ExtraTime;
        if (getMoreButtontext != null) getMoreButtontext.Text = AcceptLabel(n, HudText.IsJapanese);
        SceneObject.SetAsLastSibling();
        this.addTime = addTime;
        SceneObject.SetActive(true);
        countdown?.Play(HudAnimations.COUNTING);
        HudAnalytics.RVButtonDisplayed(PLACEMENT_EXTRA_TIME);
    }

    /// <summary>
    /// The accept button's text: the fixed Japanese one, otherwise "+ n" and the language's seconds mark (so an
    /// English player does not read a Chinese character).
    /// </summary>
    public static string AcceptLabel(int seconds, bool japanese) =>
        japanese ? $"{seconds}秒\n追加する!" : $"+ {seconds}{HudText.Translate("TXT_GAME_EXTRA_SECONDS")}";

    public void CALLBACK_TakeExtraTime()
    {
        if (!TakeOffer(out var callback)) return;
        MatchAdverts.ShowRewarded(PLACEMENT_EXTRA_TIME,
            watched => callback(watched ? ABTestLoader.Instance.extraTimeConfig.ExtraTime : 0));
    }

    public void CALLBACK_RefuseExtraTime()
    {
        if (TakeOffer(out var callback)) callback(0);
    }

    /// <summary>The offer's countdown ran out: the buttons go, and a moment later the panel with 0 seconds.</summary>
    public void TimesUp()
    {
        buttonGroup?.SetActive(false);
        Invoke(() =>
        {
            if (TakeOffer(out var callback)) callback(0);
        }, GONE_SECONDS);
    }

    /// <summary>The match ended under the offer: it closes as refused.</summary>
    public void Withdraw()
    {
        if (TakeOffer(out var callback)) callback(0);
    }

    /// <summary>Hides the panel and hands out the callback once; false when the offer was already answered.</summary>
    private bool TakeOffer(out Action<int> callback)
    {
        callback = addTime ?? (_ => { });
        var open = addTime != null;
        addTime = null;
        SceneObject.SetActive(false);
        return open;
    }
}
