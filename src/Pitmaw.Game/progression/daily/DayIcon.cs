using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Services.Texts;

namespace Pitmaw.Progression.Daily;

/// <summary>One day's tile of the calendar: its number, prize and whether it is behind, today or ahead.</summary>
public sealed class DayIcon : Component
{
    public const float CURRENT_ICON_SCALE = 1.1f;

    public UIText? dayLabel;
    public UIText? amountLabel;
    public UIImage? topBackground;
    public UIImage? bottomBackground;
    public UIImage? statusImage;
    /// <summary>Holds the status mark: shown on collected days only (a day ahead is not a missed one).</summary>
    public SceneObject? statusBadge;
    public UIImage? rewardIcon;
    public Sprite? checkMark;
    public Sprite? cross;
    public Sprite? normalTop;
    public Sprite? currentTop;
    public Sprite? normalBottom;
    public Sprite? currentBottom;
    /// <summary>Colours of the backgrounds' pictures (the pictures are white shapes).</summary>
    public Color normalTint = Color.White;
    public Color currentTint = Color.White;

    public Reward? Reward { get; set; }

    public bool IsCurrent => Reward?.State == DailyRewardState.current;

    public void Refresh()
    {
        if (Reward is not { } reward) return;
        if (dayLabel != null) dayLabel.Text = string.Format(LocalizationManager.GetTranslation("TXT_DAILY_DAY"), reward.day);
        var collected = reward.State == DailyRewardState.owned;
        if (statusImage != null) statusImage.Sprite = collected ? checkMark : cross;
        statusBadge?.SetActive(collected);
        if (rewardIcon != null)
        {
            rewardIcon.Sprite = reward.icon;
            rewardIcon.Rect.Scale = Vector2.One * (IsCurrent ? CURRENT_ICON_SCALE : 1f);
        }
        if (amountLabel != null) amountLabel.Text = reward.amount > 0 ? reward.amount.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        Paint(topBackground, IsCurrent ? currentTop : normalTop);
        Paint(bottomBackground, IsCurrent ? currentBottom : normalBottom);
    }

    private void Paint(UIImage? image, Sprite? sprite)
    {
        if (image == null) return;
        image.Sprite = sprite;
        image.Color = IsCurrent ? currentTint : normalTint;
    }
}
