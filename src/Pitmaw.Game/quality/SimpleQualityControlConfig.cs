namespace Pitmaw.Quality;

/// <summary>How <see cref="SimpleQualityControl"/> measures and steps. Frame rates in frames per second at a 60 target, times in real seconds.</summary>
public sealed class SimpleQualityControlConfig
{
    /// <summary>Kept from the authored asset; nothing reads it.</summary>
    public bool Enabled;
    public bool ShowDebugLog = true;
    /// <summary>Below this (scaled to the target frame rate) the level or the target goes down.</summary>
    public float TargetFPS_min = 40f;
    /// <summary>Above this (scaled likewise) the level goes up.</summary>
    public float TargetFPS_max = 55f;
    /// <summary>First answer to slow frames: a 30 target instead of a lower level.</summary>
    public bool ReduceTargetFrameRateBeforeQuality = true;
    /// <summary>Counting waits for <see cref="SimpleQualityControl.StartCheckingFPS"/>.</summary>
    public bool ManuallyStartChecking;
    public float DelayBeforeStarting = 5f;
    public float AtStart_CheckEvery = 2f;
    public float Then_WhenItsStable_CheckEvery = 10f;
    /// <summary>After this much measuring the most used level is kept for good (0: never settles).</summary>
    public float StayOnTheMostUsedQualitySettingsAfter = 60f;
    public bool ApplyExpensiveQualityChanges = true;
    /// <summary>Measure the whole time and only store a level for the next launch.</summary>
    public bool ApplyChangesAfterGame;
}
