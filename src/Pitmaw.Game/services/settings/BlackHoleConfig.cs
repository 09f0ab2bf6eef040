namespace Pitmaw.Services.Settings;

/// <summary>The two power phases of the timer mode; the multipliers scale the normal size and speed range.</summary>
public sealed class BlackHoleConfig
{
    public bool FrenzyModeEnabled;
    /// <summary>Seconds.</summary>
    [RemoteRange(0.5, 60)] public float FrenzyModeTime = 6f;
    [RemoteRange(0.25, 5)] public float FrenzyModeMinSizeMult = 3f;
    [RemoteRange(0.25, 5)] public float FrenzyModeMaxSizeMult = 1.2f;
    [RemoteRange(0.25, 4)] public float FrenzyModeMinSpeedMult = 1.1f;
    [RemoteRange(0.25, 4)] public float FrenzyModeMaxSpeedMult = 1.2f;
    public bool ChaseModeEnabled;
    /// <summary>Seconds.</summary>
    [RemoteRange(0.5, 60)] public float ChaseModeTime = 7f;
    [RemoteRange(0.25, 5)] public float ChaseModeMinSizeMult = 3f;
    [RemoteRange(0.25, 5)] public float ChaseModeMaxSizeMult = 1.2f;
    [RemoteRange(0.25, 4)] public float ChaseModeMinSpeedMult = 1.1f;
    [RemoteRange(0.25, 4)] public float ChaseModeMaxSpeedMult = 1.2f;
}
