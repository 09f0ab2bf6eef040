using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Hud;
using Pitmaw.Hud.Labels;
using Pitmaw.Match;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Modes.defaultgame;
using Pitmaw.Services.Settings;
using ColorUtils = Korvane.ColorUtils;

namespace Pitmaw.Modes.battleroyalegame;

/// <summary>
/// The battle royale's result: victory or swallowed, who swallowed the player, the place reached in a colour and
/// size by place, the stars it pays, then the ways home.
/// </summary>
public sealed class UIGameOverBattleRoyale : Component
{
    public const float TITLE_START_Y = 130f;
    public const float TITLE_END_Y = 210f;
    public const float CONTINUE_DELAY = 1.8f;

    public FadingGroup? background;
    public UIText? title;
    public UIText? rankText;
    public UIText? rewardText;
    public SceneObject? rewardImage;
    public UIText? killerText;
    public FadingGroup? continueGroup;
    public SceneObject? continueNormalObject;
    public SceneObject? continueRVObject;
    public FadingGroup? eventGroup;
    /// <summary>The place shown, 0 for the winner.</summary>
    public int rank;

    public void SetRank(int place) => rank = place;

    public void SetVictory(bool victory)
    {
        if (title != null) title.Text = HudText.Translate(victory ? "TXT_GAME_OVER_VICTORY" : "TXT_GAME_OVER_EATEN");
    }

    /// <summary>Who swallowed the player, named in their colour; none hides the line.</summary>
    public void SetKiller(Hole? killer)
    {
        if (killerText == null) return;
        killerText.SceneObject.SetActive(killer != null);
        if (killer != null) killerText.Text = KillerLine(HudText.Translate("TXT_GAME_EATEN_BY"), killer);
    }

    public static string KillerLine(string format, Hole killer)
    {
        var name = $"<color=#{ColorUtils.ColorToHex(RivalMarks.NameColour(killer))}>{RivalMarks.Named(killer, killer.Pseudo)}</color>";
        try
        {
            return string.Format(format, name);
        }
        catch (FormatException)
        {
            return $"{format} {name}";
        }
    }

    /// <summary>The place's colour and text size: gold for the winner, silver and bronze next, grey after.</summary>
    public static (Color Color, float Size) RankLook(int place) => place switch
    {
        0 => (ColorUtils.HexToColor(0xFCE864), 50f),
        1 => (ColorUtils.HexToColor(0xE1EDE6), 45f),
        2 => (ColorUtils.HexToColor(0xEEA66A), 40f),
        _ => (ColorUtils.HexToColor(0xCBCBCB), 35f),
    };

    /// <summary>The key of a place's name; the names are numbered from 1 (1st place) up.</summary>
    public static string PlaceKey(int place) => $"TXT_GAME_POSITION_{place + 1}";

    public void Show()
    {
        var noRank = ABTestLoader.Instance.generalConfig.DisableRank;
        if (noRank) rewardImage?.SetActive(false);
        SceneObject.SetActive(true);
        if (title != null)
        {
            title.Rect.AnchoredPosition = new Vector2(0, TITLE_START_Y);
            title.Rect.TweenAnchoredY(TITLE_END_Y, 0.3f).SetDelay(0.5f);
        }
        if (background != null)
        {
            background.Alpha = 0f;
            background.TweenFade(1f, 0.3f).SetDelay(0.8f);
        }
        if (rewardText != null) rewardText.Text = GameManager.GetStarRewardByRank(rank).ToString();
        if (rankText != null)
        {
            var (color, size) = RankLook(rank);
            rankText.Text = HudText.Translate(PlaceKey(rank));
            rankText.Color = color;
            rankText.FontSize = size * FONT_SCALE;
        }
        if (eventGroup != null)
        {
            eventGroup.Alpha = 0f;
            eventGroup.Interactable = false;
        }
        if (continueGroup != null)
        {
            var group = continueGroup;
            group.Alpha = 0f;
            group.Interactable = false;
            group.TweenFade(1f, 0.2f).SetDelay(CONTINUE_DELAY).OnComplete(() => group.Interactable = true);
        }
        var doubled = !noRank && UIGameOverTimer.OffersDoubleReward(MatchAdverts.IsRewardedAvailable, BaseGameManager.Instance?.Reward ?? 0);
        continueRVObject?.SetActive(doubled);
        continueNormalObject?.SetActive(!doubled);
        if (doubled) HudAnalytics.RVButtonDisplayed(UIGameOverTimer.PLACEMENT_DOUBLE_XP);
    }

    /// <summary>The place sizes are for a phone's canvas; ours is laid out at twice that scale.</summary>
    public const float FONT_SCALE = 2.4f;
}
