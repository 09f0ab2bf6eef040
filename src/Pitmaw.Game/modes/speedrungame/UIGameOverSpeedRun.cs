using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Hud;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Modes.defaultgame;
using Pitmaw.Services.Settings;

namespace Pitmaw.Modes.speedrungame;

/// <summary>
/// The speed run's result: the bar fills to the share reached while the share counts up, each star threshold it
/// passes lights its marker in the player's colour and shows its stars, then the ways home fade in.
/// </summary>
public sealed class UIGameOverSpeedRun : Component
{
    public const float TITLE_START_Y = 130f;
    public const float TITLE_END_Y = 210f;
    public const float FILL_DELAY = 1.3f;
    public const float FILL_SECONDS = 1f;
    public const float CONTINUE_DELAY = 1.8f;
    public const float MARKER_TINT_SECONDS = 0.3f;
    public const float MARKER_PULSE_SECONDS = 0.2f;
    /// <summary>The title of a run that swallowed the whole map.</summary>
    public const string TXT_COMPLETE = "TXT_GAME_OVER_SPEEDRUN_COMPLETE";

    public FadingGroup? background;
    public UIText? title;
    /// <summary>A horizontally filled bar.</summary>
    public UIImage? progressionImage;
    public UIText? progressionText;
    public UIText? rewardText;
    public SceneObject? rewardImage;
    /// <summary>One marker per threshold in ascending order of share: marker 0 stands for 0.0, the last for 0.99.</summary>
    public SceneObject[] scaleObjects = [];
    public FadingGroup? continueGroup;
    public SceneObject? continueNormalObject;
    public SceneObject? continueRVObject;
    public FadingGroup? eventGroup;

    private float _score;
    private Color _color = Color.White;
    private readonly HashSet<int> _marked = new();

    /// <summary>The thresholds marked so far, by index of the threshold table (the last one marked is the one paid).</summary>
    public IReadOnlyCollection<int> Marked => _marked;
    public float Score => _score;

    public void SetColor(Color color) => _color = color;

    public void SetScore(float score) => _score = score;

    public void Show()
    {
        SceneObject.SetActive(true);
        _marked.Clear();
        if (title != null)
        {
            title.Text = HudText.Translate(_score >= 1f ? TXT_COMPLETE : "TXT_GAME_OVER_TIME_OUT");
            title.Rect.AnchoredPosition = new Vector2(0, TITLE_START_Y);
            title.Rect.TweenAnchoredY(TITLE_END_Y, 0.3f).SetDelay(0.5f);
        }
        if (background != null)
        {
            background.Alpha = 0f;
            background.TweenFade(1f, 0.3f).SetDelay(0.8f);
        }
        if (progressionImage != null)
        {
            progressionImage.Color = _color;
            progressionImage.FillAmount = 0f;
            progressionImage.TweenFill(_score, FILL_SECONDS).SetEase(Ease.Linear).SetDelay(FILL_DELAY);
        }
        if (rewardText != null) rewardText.Text = "0";
        if (progressionText != null) progressionText.Text = UIProgressionSpeedRun.Percent(0f);
        var running = 0f;
        Tweens.To(() => running, v =>
        {
            running = v;
            ShowRunning(v);
        }, _score, FILL_SECONDS).SetEase(Ease.Linear).SetDelay(FILL_DELAY).SetTarget(SceneObject);
        if (eventGroup != null)
        {
            eventGroup.Alpha = 0f;
            eventGroup.Interactable = false;
        }
        ShowContinue();
    }

    private void ShowRunning(float share)
    {
        if (progressionText != null) progressionText.Text = UIProgressionSpeedRun.Percent(share * 100f);
        // The thresholds are met from 0.0 upwards.
        var thresholds = GameManager.STAR_REWARD_THRESHOLD_TABLE;
        for (var i = thresholds.Length - 1; i >= 0; i--)
            if (share >= thresholds[i] && !_marked.Contains(i)) SetSelectedRewardSpeedRun(i);
    }

    /// <summary>Lights the marker of threshold <paramref name="index"/> and shows its stars.</summary>
    public void SetSelectedRewardSpeedRun(int index)
    {
        _marked.Add(index);
        var marker = scaleObjects.Length - 1 - index;
        if (marker >= 0 && marker < scaleObjects.Length && scaleObjects[marker] is { } target)
        {
            foreach (var graphic in target.GetComponentsInChildren<UIGraphic>(includeInactive: true))
                graphic.TweenColor(_color with { A = graphic.Color.A }, MARKER_TINT_SECONDS);
            Tweens.Kill(target);
            target.LocalScale = Vector3.One;
            Tweens.Scale(target, new Vector3(1 + 0.1f * (index + 1)), MARKER_PULSE_SECONDS)
                .SetEase(Ease.InOutSine).SetLoops(2, LoopType.Yoyo);
        }
        if (rewardText != null) rewardText.Text = GameManager.STAR_REWARD_TABLE[index].ToString();
    }

    private void ShowContinue()
    {
        if (continueGroup != null)
        {
            var group = continueGroup;
            group.Alpha = 0f;
            group.Interactable = false;
            group.TweenFade(1f, 0.2f).SetDelay(CONTINUE_DELAY).OnComplete(() => group.Interactable = true);
        }
        var noRank = ABTestLoader.Instance.generalConfig.DisableRank;
        var doubled = !noRank && UIGameOverTimer.OffersDoubleReward(MatchAdverts.IsRewardedAvailable, BaseGameManager.Instance?.Reward ?? 0);
        continueRVObject?.SetActive(doubled);
        continueNormalObject?.SetActive(!doubled);
        if (doubled) HudAnalytics.RVButtonDisplayed(UIGameOverTimer.PLACEMENT_DOUBLE_XP);
        if (noRank) rewardImage?.SetActive(false);
    }
}
