namespace Pitmaw.Services.Sdk;

/// <summary>How the local publisher layer behaves. Read from "sdk_settings.json" in the data folder when present.</summary>
public sealed class MardrelOptions
{
    /// <summary>
    /// Real seconds from start-up to the start-up-finished event; negative = it never comes. The local layer has
    /// nothing to fetch, so it answers on the next frame: the home screen is not held back for show (a slow
    /// publisher is tried by setting it in "sdk_settings.json").
    /// </summary>
    public float StartupDelay;

    /// <summary>
    /// Show adverts, the store and consent as panels over the game (true) or answer at once (false).
    /// Unset: panels, except in the headless host.
    /// </summary>
    public bool? ShowPanels;

    /// <summary>Answer given at once when nothing is shown: an advert ran to its end, a purchase went through.</summary>
    public bool InstantAdvertsComplete = true;
    public StoreOutcome InstantStoreAnswer = StoreOutcome.Bought;

    /// <summary>Real seconds the store panel works on a payment or a restore before it answers.</summary>
    public float StoreProcessingSeconds = 1.5f;

    /// <summary>Length of the simulated adverts, in real seconds.</summary>
    public float InterstitialSeconds = 2f;
    public float RewardedVideoSeconds = 6f;

    /// <summary>Real seconds before an interstitial's close button answers.</summary>
    public float InterstitialClosableAfter = 1f;

    /// <summary>Least real time between two interstitials.</summary>
    public float InterstitialInterval = 180f;

    /// <summary>A player's first matches (counted from the first started) show no interstitial at all.</summary>
    public int InterstitialFreeMatches = 3;

    public bool RewardedVideoAvailable = true;
    /// <summary>Height of the banner, in reference pixels.</summary>
    public float BannerHeight = 150f;

    /// <summary>Whether consent rules apply to this player.</summary>
    public bool GdprApplies = true;

    /// <summary>The build for China: no purchases, no purchase buttons.</summary>
    public bool ChinaApp;

    /// <summary>The layer reports the network as gone for the whole run, so the connectivity gate can be seen.</summary>
    public bool Offline;

    /// <summary>Stretches of real seconds since start-up while the network is reported gone (a loss in mid-match).</summary>
    public List<OfflinePeriod> OfflinePeriods = new();

    public sealed class OfflinePeriod
    {
        public float From;
        public float To;
    }
}
