namespace Pitmaw.Bots;

/// <summary>The timer-mode bot profiles a match can attach to a bot's hole.</summary>
public enum BotProfile { Easy, Medium, Hard, Extreme, Event }

public static class BotProfiles
{
    /// <summary>A fresh steering component of that profile.</summary>
    public static BotHoleController Create(BotProfile profile) => profile switch
    {
        BotProfile.Easy => new BotTimerEasy(),
        BotProfile.Medium => new BotTimerMedium(),
        BotProfile.Hard => new BotTimerHard(),
        BotProfile.Extreme => new BotTimerExtreme(),
        _ => new BotTimerEvent(),
    };
}
