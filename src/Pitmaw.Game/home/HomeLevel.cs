using System.Globalization;
using Pitmaw.Engine;
using Pitmaw.Modes;
using Pitmaw.Services.Texts;

namespace Pitmaw.Home;

/// <summary>
/// The rank bar: the league's badge and colour, the fill of the stars gathered inside the league with its
/// counter, and a "+n" label while a reward fills the bar. It only draws and animates; the home manager says when.
/// </summary>
public sealed partial class HomeLevel : Component
{
    public const float IN_X = 10f;
    public const float OUT_X = -200f;
    public const float LABEL_FADE_SECONDS = 0.2f;
    public const float FILL_SECONDS = 1f;
    public const float LEVEL_UP_FILL_SECONDS = 0.5f;
    public const string TXT_RANKMAX = "TXT_RANKMAX";

    public UIRect? barTransfrom;
    public UIImage? rankImage;
    /// <summary>Horizontally filled, tinted with the league's colour.</summary>
    public UIImage? xpBarImage;
    public UIText? xpText;
    public UIText? additionalPointsText;
    /// <summary>The league's name under the bar.</summary>
    public UIText? rankNameText;

    private Tween? _displayTween;

    public void DisplayWithAnimation(bool state) =>
        _displayTween = HomeSlide.Slide(barTransfrom, _displayTween, state, IN_X, OUT_X);

    /// <summary>The reward label's text (it is not shown here).</summary>
    public void SetReward(int xp)
    {
        if (additionalPointsText != null) additionalPointsText.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", xp);
    }

    /// <summary>A league that is not the last, drawn at once.</summary>
    public void SetRank(int xp, RankManager.RankParameters entry)
    {
        ShowLeague(entry);
        SetFill((float)xp / entry.xpRequired);
        ShowCounter(xp, entry.xpRequired);
    }

    /// <summary>The last league: a full bar and the max text.</summary>
    public void SetRankMax(RankManager.RankParameters entry)
    {
        ShowLeague(entry);
        SetFill(1f);
        if (xpText != null) xpText.Text = LocalizationManager.GetTranslation(TXT_RANKMAX);
    }

    /// <summary>The bar fills within one league while the counter counts up.</summary>
    public void UpdateRank(int xp, RankManager.RankParameters entry)
    {
        FadeLabelIn();
        var required = entry.xpRequired;
        if (xpBarImage == null)
        {
            ShowCounter(xp, required);
            FadeLabelOut();
            return;
        }
        FillTo((float)xp / required, FILL_SECONDS, required).OnComplete(() =>
        {
            ShowCounter(xp, required);
            FadeLabelOut();
        });
    }

    /// <summary>The bar fills to the end, the popup shows the new badge, and the bar fills again in the new league.</summary>
    public void LevelUpRank(RankManager.RankParameters passed, RankManager.RankParameters next) =>
        FillPassedLeague(passed, () =>
        {
            ShowRankUpPopup(passed, next);
            SetFill(0f);
            ShowLeague(next);
            UpdateRank(RankManager.Instance.CachedXp, next);
            FadeLabelOut();
        });

    /// <summary>As <see cref="LevelUpRank"/>, into the last league: the bar stays full with the max text.</summary>
    public void LevelUpMaxRank(RankManager.RankParameters passed, RankManager.RankParameters next) =>
        FillPassedLeague(passed, () =>
        {
            ShowRankUpPopup(passed, next);
            SetRankMax(next);
            FadeLabelOut();
        });

    private void FillPassedLeague(RankManager.RankParameters passed, Action then)
    {
        FadeLabelIn();
        var required = passed.xpRequired;
        if (xpBarImage == null)
        {
            ShowCounter(required, required);
            then();
            return;
        }
        FillTo(1f, LEVEL_UP_FILL_SECONDS, required).OnComplete(() =>
        {
            ShowCounter(required, required);
            then();
        });
    }

    private ValueTween<float> FillTo(float fill, float seconds, int required)
    {
        var bar = xpBarImage!;
        return bar.TweenFill(fill, seconds)
            .OnUpdate(() => ShowCounter((int)MathF.Round(bar.FillAmount * required, MidpointRounding.ToEven), required));
    }

    private void ShowLeague(RankManager.RankParameters entry)
    {
        if (xpBarImage != null) xpBarImage.Color = entry.mainColor;
        if (rankImage != null) rankImage.Sprite = entry.icon;
        if (rankNameText != null) rankNameText.Text = LocalizationManager.GetTranslation(entry.nameKey);
    }

    private void SetFill(float fill)
    {
        if (xpBarImage != null) xpBarImage.FillAmount = fill;
    }

    private void ShowCounter(int xp, int required)
    {
        if (xpText != null) xpText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", xp, required);
    }

    private void FadeLabelIn()
    {
        if (additionalPointsText == null) return;
        additionalPointsText.SceneObject.SetActive(true);
        additionalPointsText.Color = Color.White with { A = 0 };
        additionalPointsText.TweenFade(1f, LABEL_FADE_SECONDS);
    }

    private void FadeLabelOut()
    {
        if (additionalPointsText is not { } label) return;
        Tweens.Kill(label.SceneObject);
        label.TweenFade(0f, LABEL_FADE_SECONDS).OnComplete(() =>
        {
            if (!label.IsDestroyed) label.SceneObject.SetActive(false);
        });
    }
}
