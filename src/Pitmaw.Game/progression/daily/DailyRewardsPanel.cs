using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Services;
using Pitmaw.Services.Settings;
using Pitmaw.Services.Texts;

namespace Pitmaw.Progression.Daily;

/// <summary>
/// The daily rewards over the home screen: the week's tiles, the claim panel and the missed-day question. Opens by
/// itself when a reward waits (never before the first finished match), and from the home button at any time.
/// </summary>
public sealed class DailyRewardsPanel : Component
{
    public const float ANIMATON_DURATION = 0.6f;

    public DailyRewards? calendar;
    public DayIcon[] days = [];
    public UIButton? closeButton;
    public UIText? timeLabel;
    public UIRect? daysPanel;
    public RewardPanel? rewardPanel;
    public SkippedDayPanel? skippedDayPanel;
    /// <summary>Testers' buttons (a day later, two days later, forget every visit), shown with the debug switch.</summary>
    public SceneObject? debugPanel;

    private bool _stillNeedToAwardToday;

    public static DailyRewardsPanel? Instance => Runtime.Current?.Registry.Live<DailyRewardsPanel>();

    public DayIcon? CurrentDayIcon { get; private set; }
    public bool IsShowing { get; private set; }
    /// <summary>Run when the feature closes (the home screen chains its own start to it).</summary>
    public Action? OnClosing { get; set; }

    private static bool FeatureOn => ABTestLoader.Instance.generalConfig.IsDailyRewardEnabled;
    private static IHomeScreen? Home => GameServices.Get<IHomeScreen>();

    protected override void OnWake()
    {
        SceneObject.Runtime.Registry.Set<DailyRewardsPanel>(this);
        daysPanel?.SceneObject.SetActive(false);
        rewardPanel?.SceneObject.SetActive(false);
        skippedDayPanel?.SceneObject.SetActive(false);
    }

    // Opened once every object of the screen has woken, so the home screen is there to step aside.
    protected override void OnStart()
    {
        if (FeatureOn && PlayerData.Instance.Xp > 0 && calendar?.IsRewardAvailable() == true) Initialize();
    }

    protected override void OnRemoved()
    {
        SceneObject.Runtime.Registry.Remove<DailyRewardsPanel>(this);
    }

    protected override void OnFrame()
    {
        if (timeLabel == null || !IsShowing) return;
        timeLabel.Text = string.Format(LocalizationManager.GetTranslation("TXT_DAILY_NEXT_REWARD"),
            GameClock.UntilMidnight().ToString(@"hh\:mm\:ss", System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Opens the feature: works today out, then asks about a missed day, offers today's prize, or shows the week.</summary>
    public void Initialize()
    {
        if (calendar == null) return;
        IsShowing = true;
        var available = calendar.IsRewardAvailable();
        calendar.Initialize();
        UpdateUI();
        Home?.DisplayHomeUI(false);
        if (calendar.IsOneDayMissing)
        {
            calendar.IsOneDayMissing = false;
            ShowDaysPanel();
            skippedDayPanel?.Initialize();
        }
        else if (available && CurrentDayIcon?.Reward is { } today) rewardPanel?.Initialize(this, today);
        else ShowDaysPanel();
        debugPanel?.SetActive(LaunchOptions.Instance.Debug);
        KorvaneServiceLocator.Ads?.HideCrossPromo();
    }

    public void HomeMenuBtnClick() => Initialize();

    /// <summary>Gives every tile its reward and refreshes it; the tile of today's reward becomes <see cref="CurrentDayIcon"/>.</summary>
    public void UpdateUI()
    {
        if (calendar == null) return;
        CurrentDayIcon = null;
        for (var i = 0; i < days.Length; i++)
        {
            days[i].Reward = i < calendar.rewards.Length ? calendar.rewards[i] : null;
            days[i].Refresh();
            if (days[i].IsCurrent) CurrentDayIcon = days[i];
        }
    }

    /// <summary>After a claim: today's prize when the missed day came first, else the week grows in.</summary>
    public void ShowDaysPanel()
    {
        if (_stillNeedToAwardToday && CurrentDayIcon?.Reward is { } today)
        {
            _stillNeedToAwardToday = false;
            ScaleDays(Vector3.Zero);
            rewardPanel?.Initialize(this, today);
            return;
        }
        daysPanel?.SceneObject.SetActive(true);
        Home?.DisplayHomeUI(false);
        if (daysPanel != null) daysPanel.Scale = Vector2.Zero;
        ScaleDays(Vector3.One);
    }

    /// <summary>The missed day was watched for: pay it first, today's prize after it.</summary>
    public void FillMissingDay()
    {
        if (calendar == null) return;
        ScaleDays(Vector3.Zero);
        calendar.FillMissingDay();
        UpdateUI();
        _stillNeedToAwardToday = true;
        if (calendar.PreviousDayReward is { } missed) rewardPanel?.Initialize(this, missed);
        else ShowDaysPanel();
    }

    public void ResetStreak()
    {
        calendar?.ResetStreak();
        UpdateUI();
    }

    public void CALLBACK_BUTTON_ClosePanel()
    {
        OnClosing?.Invoke();
        IsShowing = false;
        daysPanel?.SceneObject.SetActive(false);
        Home?.DisplayHomeUI(true);
        KorvaneServiceLocator.Ads?.ShowCrossPromo();
    }

    /// <summary>Debug: the calendar as it would open <paramref name="days"/> later.</summary>
    public void CALLBACK_BUTTON_DebugSkipDays(int days)
    {
        calendar?.DebugSkipDays(days);
        Initialize();
    }

    public void CALLBACK_BUTTON_DebugReset()
    {
        calendar?.DebugReset();
        Initialize();
    }

    private void ScaleDays(Vector3 to)
    {
        if (daysPanel == null) return;
        Tweens.Kill(daysPanel.SceneObject);
        Tweens.Scale(daysPanel.SceneObject, to, ANIMATON_DURATION).SetEase(Ease.OutBack);
    }
}
