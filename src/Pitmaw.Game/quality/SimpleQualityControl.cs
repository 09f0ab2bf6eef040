using System.Collections;
using System.Globalization;
using Pitmaw.Engine;

namespace Pitmaw.Quality;

/// <summary>
/// Measures the frame rate in windows of seconds and steps the target frame rate or the graphics level by it; after
/// a minute it keeps the level it used most and stops. The level is remembered for the next launch. The frames
/// right after a change are skipped, so the change's own cost is not counted; a scene load starts the window afresh
/// and skips the same way, so loading stalls are not taken for a slow machine.
/// </summary>
public sealed class SimpleQualityControl : Component
{
    public const string LAST_QUALITY_KEY = "PlayerPrefs_Last_Quality";
    public const int FRAMES_TO_SKIP = 5;
    private const int FULL_RATE = 60;
    private const int REDUCED_RATE = 30;

    public SimpleQualityControlConfig config = new();

    private bool _settle;
    private int[] _useCounts = [];
    private int _windowFrames;
    private float _windowTime;
    private float _totalTime;
    private bool _counting;
    private float _windowLength;
    private int _lastLevel;
    private int _lastTargetFrameRate;
    private bool _skipping;
    private int _skipped;

    /// <summary>The live control, or null when none runs.</summary>
    public static SimpleQualityControl? Instance => Runtime.Current?.Registry.Live<SimpleQualityControl>();

    /// <summary>The frame rate of the last finished window.</summary>
    public float Current_FPS { get; private set; }

    public bool IsCounting => _counting;
    public float TotalTime => _totalTime;
    /// <summary>Windows spent on each engine level so far (when settling).</summary>
    public IReadOnlyList<int> UseCounts => _useCounts;
    public int LastCheckedLevel => _lastLevel;
    public int LastCheckedTargetFrameRate => _lastTargetFrameRate;

    private GraphicsQuality Quality => GraphicsQuality.Of(SceneObject.Runtime);

    protected override void OnStart()
    {
        if (Instance != null && Instance != this)
        {
            SceneObject.Destroy(this);
            return;
        }
        SceneObject.Runtime.Registry.Set(this);
        // A level named on the command line stays as it is: nothing is measured, nothing remembered.
        if (QualityController.ForcedLevel(Quality) != null)
        {
            Enabled = false;
            return;
        }
        ApplyRememberedQuality();
        _counting = false;
        _windowFrames = 0;
        _windowTime = 0;
        _totalTime = config.DelayBeforeStarting;
        _windowLength = config.AtStart_CheckEvery;
        _settle = config.StayOnTheMostUsedQualitySettingsAfter > 0;
        _useCounts = new int[Quality.Presets.Count];
        SceneLoading.SceneLoaded += OnSceneLoaded;
        if (!config.ManuallyStartChecking) StartRoutine(StartAfterDelay());
    }

    private void OnSceneLoaded(Scene scene, SceneLoadMode mode)
    {
        if (IsDestroyed || !IsAttached || SceneObject.Runtime != Runtime.Current) return;
        _windowFrames = 0;
        _windowTime = 0;
        SkipFrames();
    }

    /// <summary>Turns counting on (for a control that waits to be told).</summary>
    public void StartCheckingFPS() => _counting = true;

    /// <summary>Switches to the level stored by an earlier run, when there is one (never above what the device is trusted with).</summary>
    public void ApplyRememberedQuality()
    {
        if (!Stores.Settings.HasKey(LAST_QUALITY_KEY)) return;
        var level = Math.Min(Stores.Settings.GetInt(LAST_QUALITY_KEY), Quality.Ceiling);
        Quality.SetLevel(level, config.ApplyExpensiveQualityChanges);
        Say($"Remembered quality level ({Quality.Level}) applied");
    }

    private IEnumerator StartAfterDelay()
    {
        yield return new WaitForRealSeconds(config.DelayBeforeStarting);
        StartCheckingFPS();
    }

    protected override void OnFrame() => CountFrame(Time.UnscaledDeltaTime);

    /// <summary>One frame of <paramref name="seconds"/> (the host's real frame time).</summary>
    internal void CountFrame(float seconds)
    {
        if (!_counting) return;
        if (_skipping)
        {
            if (++_skipped >= FRAMES_TO_SKIP) _skipping = false;
            return;
        }
        _windowFrames++;
        _windowTime += seconds;
        if (config.ApplyChangesAfterGame) CheckAfterGame();
        else if (_windowTime >= _windowLength) Check();
    }

    private void Check()
    {
        var fps = _windowFrames / _windowTime;
        Current_FPS = fps;
        var quality = Quality;
        var level = _lastLevel = quality.Level;
        var target = _lastTargetFrameRate = TargetFrameRate();
        Say("Current FPS = " + fps.ToString(CultureInfo.InvariantCulture));
        var (low, high) = Thresholds(target);
        if (fps < low)
        {
            if (config.ReduceTargetFrameRateBeforeQuality && target == FULL_RATE)
            {
                Time.TargetFrameRate = REDUCED_RATE;
                SkipFrames();
                Say($"Decreasing target FPS from {FULL_RATE} to {REDUCED_RATE}");
            }
            else
            {
                quality.DecreaseLevel(config.ApplyExpensiveQualityChanges);
                Time.TargetFrameRate = FULL_RATE;
                if (quality.Level != level)
                {
                    SkipFrames();
                    Say($"Decreasing Quality Level from ({level}) to ({quality.Level})");
                }
                else Say($"Currently in the lowest quality level ({level})");
            }
        }
        else if (fps > high)
        {
            quality.IncreaseLevel(config.ApplyExpensiveQualityChanges);
            if (quality.Level != level)
            {
                SkipFrames();
                Say($"Increasing Quality Level from ({level}) to ({quality.Level})");
            }
            else if (target == REDUCED_RATE)
            {
                // Holding the reduced cap with no level left to raise: one slow window (a stall, another program)
                // must not keep a machine that may hold 60 at 30 for the rest of the run, so 60 is tried again.
                Time.TargetFrameRate = FULL_RATE;
                SkipFrames();
                Say($"Increasing target FPS from {REDUCED_RATE} to {FULL_RATE}");
            }
            else Say($"Currently in the highest quality level ({level})");
        }
        else
        {
            Say($"Between min and max fps: No changes to the current quality level ({level})");
            _windowLength = config.Then_WhenItsStable_CheckEvery;
        }
        RecordLevel();
        _totalTime += _windowTime;
        _windowFrames = 0;
        _windowTime = 0;
        if (_settle && _totalTime >= config.StayOnTheMostUsedQualitySettingsAfter) Settle();
    }

    /// <summary>Thresholds scaled to the target frame rate: 40 and 55 at 60 become 20 and 27.5 at 30.</summary>
    public (float Low, float High) Thresholds(int targetFrameRate) =>
        (config.TargetFPS_min * targetFrameRate / FULL_RATE, config.TargetFPS_max * targetFrameRate / FULL_RATE);

    private static int TargetFrameRate() => Time.TargetFrameRate > 0 ? Time.TargetFrameRate : FULL_RATE;

    private void SkipFrames()
    {
        _skipping = true;
        _skipped = 0;
    }

    private void RecordLevel()
    {
        var level = Quality.Level;
        if (_settle && level < _useCounts.Length) _useCounts[level]++;
        Stores.Settings.SetInt(LAST_QUALITY_KEY, level);
    }

    private void Settle()
    {
        _counting = false;
        var most = 0;
        for (var i = 1; i < _useCounts.Length; i++)
            if (_useCounts[i] > _useCounts[most]) most = i;
        Say($"The most used quality level is ({most}).");
        var quality = Quality;
        if (most != quality.Level)
        {
            Say($"Changing quality level from ({quality.Level}) to ({most}).");
            quality.SetLevel(most, config.ApplyExpensiveQualityChanges);
            Stores.Settings.SetInt(LAST_QUALITY_KEY, quality.Level);
        }
        else Say("And that's the current quality level.");
        Enabled = false;
    }

    // The whole measured time decides, for the next launch only. (The time counted is the window's: the total does
    // not move in this variant, and waiting for it alone would never end.)
    private void CheckAfterGame()
    {
        if (_totalTime + _windowTime < config.StayOnTheMostUsedQualitySettingsAfter) return;
        var fps = Current_FPS = _windowFrames / _windowTime;
        var quality = Quality;
        var (low, high) = Thresholds(TargetFrameRate());
        var next = fps < low ? Math.Max(quality.Level - 1, 0) : fps > high ? Math.Min(quality.Level + 1, quality.Ceiling) : quality.Level;
        Stores.Settings.SetInt(LAST_QUALITY_KEY, next);
        Say("Current FPS = " + fps.ToString(CultureInfo.InvariantCulture) + $"; next launch starts on quality level ({next})");
        _counting = false;
    }

    private void Say(string line)
    {
        if (config.ShowDebugLog) Log.Info(line);
    }

    protected override void OnRemoved()
    {
        SceneObject.Runtime.Registry.Remove(this);
    }
}
