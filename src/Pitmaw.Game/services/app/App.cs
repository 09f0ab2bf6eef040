using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Progression;
using Pitmaw.World;

namespace Pitmaw.Services;

/// <summary>
/// The run's application object: carries the player's skin and start-bigger choice from the home screen into a
/// match and back. Made in the first scene; a match opened without it sends the player back there.
/// Its flags are not saved: a new run starts from the profile.
/// </summary>
public sealed class App : RunWideManager<App>
{
    /// <summary>The run's App; null when the run has none or it was removed.</summary>
    public static App? Instance => Live;

    /// <summary>Feature switches decided by A/B tests.</summary>
    public sealed class ABTests
    {
        /// <summary>The home screen offers starting bigger for a rewarded video.</summary>
        public bool StartBigger;
    }

    /// <summary>Switches for testers.</summary>
    public sealed class DebugMode
    {
        /// <summary>Every skin counts as unlocked.</summary>
        public bool ShowAllSkins;
        /// <summary>Adverts are shown at all; when off they complete at once.</summary>
        public bool ShowAds = true;
    }

    public ABTests AbTests = new();
    public DebugMode DebugParameters = new();
    /// <summary>Skin the player's hole wears in the next match.</summary>
    public int currentSkinIndex;
    /// <summary>A skin was unlocked since the skin screen was last opened.</summary>
    public bool hasUnlockedSkin;
    /// <summary>The next match starts the player's hole at level 2.</summary>
    public bool enableBigStart;
    /// <summary>The home screen starts the next match at once, bigger (nothing in the game sets it today).</summary>
    public bool revenge;
    /// <summary>The match just ended was won; the home reads it for the rating prompt.</summary>
    public bool lastMatchWon;
    /// <summary>Event matches played one after another; the opt-out button at the end of one resets it.</summary>
    public int EventConsecutivePlays;

    /// <summary>The pace the game asks of the device; a headless run ignores it.</summary>
    public const int TARGET_FRAME_RATE = 60;

    protected override void OnWake()
    {
        base.OnWake();
        if (Instance == this) Time.TargetFrameRate = TARGET_FRAME_RATE;
    }

    protected override void OnStart()
    {
        var profile = PlayerData.Instance;
        currentSkinIndex = profile.Skin;
        RestoreChoice(GameModeManager.Instance, m => m.SetLastMode(profile.LastMode), "game-mode catalogue");
        RestoreChoice(MapManager.Instance, m => m.SetLastMap(profile.LastMap), "map catalogue");
        if (LaunchOptions.Instance.Mode is { } asked) ChooseMode(GameModeManager.Instance, asked);
    }

    /// <summary>The command line's mode becomes current for the run, as a pick in the mode picker would make it.</summary>
    private static void ChooseMode(GameModeManager? modes, string asked)
    {
        var mode = modes?.references.gameModes.FirstOrDefault(m => string.Equals(m.id, asked.Trim(), StringComparison.OrdinalIgnoreCase));
        if (modes == null || mode == null)
        {
            Log.Error($"App: no game mode '{asked}' in the catalogue; keeping '{modes?.CurrentMode?.id ?? "none"}'.");
            return;
        }
        modes.CurrentMode = mode;
        Log.Info($"App: game mode '{mode.id}' chosen on the command line");
    }

    private static void RestoreChoice<T>(T? catalogue, Action<T> restore, string what) where T : class
    {
        if (catalogue == null) Log.Warning($"App: no {what} in the first scene");
        else restore(catalogue);
    }

    /// <summary>No cheat codes exist in this build.</summary>
    public static bool CheckCheatCode(string code) => false;
}
