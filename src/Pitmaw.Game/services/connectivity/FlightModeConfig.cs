using Pitmaw.Services.Settings;

namespace Pitmaw.Services.Connectivity;

/// <summary>Remotely tuned rules of the connectivity gate. Field names are the remote configuration's.</summary>
public sealed class FlightModeConfig
{
    /// <summary>Master switch of the start gate and the in-game watch.</summary>
    public bool FlightModeEnabled;
    /// <summary>The publisher's game count from which the gate applies.</summary>
    [RemoteRange(0, int.MaxValue)] public int AllowedGames = 1;
    /// <summary>The start gate may hold a start with its pop-up.</summary>
    public bool UsePopUp;
    /// <summary>Replaces the pop-up's text when not empty.</summary>
    public string PopUpText = "";
    /// <summary>Carried, read by nothing.</summary>
    public bool UseFakeAd;
    /// <summary>Carried, read by nothing.</summary>
    public bool ForceNoInterstitial;
    /// <summary>Carried, read by nothing.</summary>
    [RemoteRange(0, 60)] public int AdSeconds = 5;
    /// <summary>A running match freezes while the network is gone.</summary>
    public bool InGamePopupEnabled;
    /// <summary>The start pop-up offers the no-ads purchase.</summary>
    public bool ShowNoAdsButton;

    /// <summary>
    /// What a run that only simulates losing the network uses when the remote configuration has no record: both
    /// services on from the first game, so the gate can be seen.
    /// </summary>
    public static FlightModeConfig ForSimulatedOffline() => new()
    {
        FlightModeEnabled = true,
        AllowedGames = 0,
        UsePopUp = true,
        InGamePopupEnabled = true,
        ShowNoAdsButton = true,
    };
}
