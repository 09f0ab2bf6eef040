namespace Pitmaw.Match.Lifecycle;

/// <summary>The mode keys the code tests against.</summary>
public static class GameModeIds
{
    public const string TIMER = "Timer";
    public const string SPEED_RUN = "SpeedRun";
    public const string BATTLE_ROYALE = "BattleRoyale";
    public const string EVENT = "Event";
}
