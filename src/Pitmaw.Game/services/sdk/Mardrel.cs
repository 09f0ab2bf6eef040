using Pitmaw.Engine;

namespace Pitmaw.Services.Sdk;

/// <summary>
/// The publisher layer the game talks to: adverts, purchases, consent, analytics, crash keys and remote
/// configuration. On a desktop all of it is local: files in the data folder and simulated screens.
/// Every callback arrives on the main thread.
/// </summary>
public static partial class Mardrel
{
    private static MardrelHost Host => MardrelHost.Instance;

    /// <summary>Calls <paramref name="callback"/> once when start-up is over (at once when it already is).</summary>
    public static void SubscribeOnInitFinishedEvent(Action callback) => Host.SubscribeInit(callback);

    public static void UnSubscribeOnInitFinishedEvent(Action callback) => Host.UnsubscribeInit(callback);

    /// <summary>The remote configuration of this run.</summary>
    public static MardrelRemoteConfig RemoteConfig => Host.RemoteConfig;

    /// <summary>That record from the remote configuration, or one with its defaults.</summary>
    public static T GetItemOrDefault<T>() where T : class, new() => Host.RemoteConfig.GetItemOrDefault<T>();

    public static string GetPlayerCohort() => Host.RemoteConfig.Cohort;

    /// <summary>Games started over every run.</summary>
    public static int GameCount => Host.State.GameCount;

    /// <summary>Runs of the game, this one included.</summary>
    public static int LaunchCount => Host.State.LaunchCount;

    public static bool IsChinaApp() => Host.Options.ChinaApp;

    public static void SetCrashReportKey(string key, string value) => MardrelCrashReports.SetKey(key, value);

    /// <summary>Runs the action once after that many real seconds.</summary>
    public static void InvokeAfter(Action action, float seconds) => Host.RunAfter(action, seconds);

    /// <summary>May ask the player to rate the game; a desktop has no store page, so it is only logged.</summary>
    public static void TryToShowAppRater() => Log.Info("Mardrel: rating prompt requested");
}
