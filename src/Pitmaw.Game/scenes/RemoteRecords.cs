/*
 * Fetches the settings records one by one from Mardrel onto the loader, then notifies the loader
 * and stores a code for where the values came from. FirstSceneStartup calls it when Mardrel
 * finishes initialising, or after its wait if a cache exists.
 */
using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle.Triggers;
using Pitmaw.Services.Sdk;
using Pitmaw.Services.Settings;

namespace Pitmaw.Scenes;

/// <summary>Replaces the holder's tunable records by their remote values, once, at start-up.</summary>
public static class RemoteRecords
{
    /// <summary>File-backed key telling testers where the configuration came from: 1 fetched, 2 cache, 0 none.</summary>
    public const string CONFIGS_LOADED = "CONFIGS_LOADED";

    /// <summary>
    /// Not atomic: an exception midway leaves the earlier records replaced and the later ones as
    /// they were, and skips the notification and the stored code. FirstSceneStartup catches it and
    /// still opens the next scene.
    /// </summary>
    public static void LoadAllConfigs(ABTestLoader loader)
    {
        loader.extraTimeConfig = Mardrel.GetItemOrDefault<ExtraTimeConfig>();
        loader.extraTimeTriggers = Mardrel.GetItemOrDefault<ExtraTimeTriggerConfig>();
        loader.startBiggerGameOver = Mardrel.GetItemOrDefault<StartBiggerGameOver>();
        loader.halfTimeConfig = Mardrel.GetItemOrDefault<HalfTimeConfig>();
        loader.generalConfig = Mardrel.GetItemOrDefault<GeneralConfig>();
        loader.catchUpConfig = Mardrel.GetItemOrDefault<CatchUpConfig>();
        // Must follow the assignment above, so that it acts on the new record and not the replaced
        // one.
        loader.catchUpConfig.SetMultiplier();
        loader.currencyConfig = Mardrel.GetItemOrDefault<CurrencyConfig>();
        loader.blackHoleConfig = Mardrel.GetItemOrDefault<BlackHoleConfig>();
        loader.scoreConfig = Mardrel.GetItemOrDefault<ScoreConfig>();
        // Comes after the last assignment, so the loader never reacts to a half-replaced set.
        loader.RecordsReplaced();
        Stores.Files.Set(CONFIGS_LOADED, Mardrel.RemoteConfig.Source switch
        {
            MardrelRemoteConfig.ConfigSource.Remote => 1,
            MardrelRemoteConfig.ConfigSource.Cache => 2,
            _ => 0,
        });
    }
}
