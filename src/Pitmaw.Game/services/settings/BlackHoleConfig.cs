namespace Pitmaw.Services.Settings;

/// <summary>The two power phases of the timer mode; the multipliers scale the normal size and speed range.</summary>
public sealed class BlackHoleConfig
{
    public bool FrenzyModeEnabled;
    /// <summary>Seconds.</summary>
    public float FrenzyModeTime = 6f;
    public float FrenzyModeMinSizeMult = 3f;
    public float FrenzyModeMaxSizeMult = 1.2f;
    public float FrenzyModeMinSpeedMult = 1.1f;
    public float FrenzyModeMaxSpeedMult = 1.2f;
    public bool ChaseModeEnabled;
    /// <summary>Seconds.</summary>
    public float ChaseModeTime = 7f;
    public float ChaseModeMinSizeMult = 3f;
    public float ChaseModeMaxSizeMult = 1.2f;
    public float ChaseModeMinSpeedMult = 1.1f;
    public float ChaseModeMaxSpeedMult = 1.2f;
}
