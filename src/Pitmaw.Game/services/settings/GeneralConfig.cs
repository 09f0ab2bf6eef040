namespace Pitmaw.Services.Settings;

/// <summary>General switches of the game, tuned remotely. Field names are the remote keys.</summary>
public sealed class GeneralConfig
{
    /// <summary>Carried, read by nothing.</summary>
    public bool UseLiveOpsFeatures;
    /// <summary>After the first release of the finger the player's hole keeps moving in its last direction.</summary>
    public bool AutoRunControls;
    /// <summary>Death offers a revive for a rewarded video; the match ends when the countdown runs out.</summary>
    public bool ReviveWithRV = true;
    /// <summary>Enables the level-dependent speed factor for the player and the bots.</summary>
    public bool ModifySpeed;
    /// <summary>Speed factor at level 0.</summary>
    [RemoteRange(0.25, 4)] public float StartSpeedModifier = 1f;
    /// <summary>Speed factor at level 20.</summary>
    [RemoteRange(0.25, 4)] public float EndSpeedModifier = 1f;
    /// <summary>Carried, read by nothing.</summary>
    public bool DebugScreenAvailable;
    /// <summary>Hides the rank everywhere and pays no rank experience.</summary>
    public bool DisableRank;
    public bool IsMapSelectionEnabled;
    public bool IsDailyRewardEnabled;
    public bool IsSoundsEnabled;
    public bool IsMissionsEnabled;
}
