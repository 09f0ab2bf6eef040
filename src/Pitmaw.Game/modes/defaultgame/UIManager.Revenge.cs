using Pitmaw.Engine;
using Pitmaw.Hud;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Progression;
using Pitmaw.Services.Settings;

namespace Pitmaw.Modes.defaultgame;

public sealed partial class UIManager
{
    public const string PLACEMENT_BEFORE_REVENGE = "before_revenge";
    public const string PLACEMENT_REVENGE = "get_revenge";

    /// <summary>After the leaderboard: a revenge rematch for a video after a death or a poor place, else home.</summary>
    public void CALLBACK_Button_AfterLeaderBoard()
    {
        var message = RevengeMessage(ABTestLoader.Instance.startBiggerGameOver, MatchAdverts.IsRewardedAvailable,
            PlayerData.Instance.Xp, eaten, endGamePosition, (min, max) => GameRandom.Range(min, max));
        if (message == null)
        {
            CALLBACK_BUTTON_ReloadGame();
            return;
        }
        if (references.RevengeText != null) references.RevengeText.Text = message;
        if (ABTestLoader.Instance.startBiggerGameOver.AfterFS) MatchAdverts.ShowInterstitial(PLACEMENT_BEFORE_REVENGE, ShowRevenge);
        else ShowRevenge();
    }

    /// <summary>
    /// The revenge offer's message, or null to go home. <paramref name="draw"/> gives an integer from the first
    /// bound up to but not including the second.
    /// </summary>
    public static string? RevengeMessage(StartBiggerGameOver config, bool videoAvailable, int storedXp, bool eaten,
        int position, Func<int, int, int> draw)
    {
        if (!config.StartBigger || !videoAvailable || storedXp == 0 && !config.FirstGameTrigger) return null;
        if (eaten && config.DeathTrigger) return Format(config.DeathMessage, draw(config.DeathMinPercent, config.DeathMaxPercent));
        if (position >= config.BadGamePositionTrigger - 1 && config.BadGameTrigger)
            return Format(config.BadGameMessage, draw(config.BadGameMinPercent, config.BadGameMaxPercent));
        return null;
    }

    private static string Format(string message, int percent) => message.Replace("{0}", percent.ToString());

    private void ShowRevenge()
    {
        references.gameOverRoot?.SetActive(false);
        references.Revenge?.SetActive(true);
        HudAnalytics.RVButtonDisplayed(PLACEMENT_REVENGE);
    }

    /// <summary>The rematch: reported, then a video that makes the next match start bigger, and the match again.</summary>
    public void CALLBACK_Button_Revenge()
    {
        HudAnalytics.RevengeUsed(BaseGameManager.Instance);
        FadeThen(m => m.LoadHomeWithGetBiggerABTest());
    }
}
