using Pitmaw.Engine;
using Pitmaw.Game.Tests.Services;
using Pitmaw.Quality;

namespace Pitmaw.Game.Tests.Quality;

/// <summary>A headless run holding one frame-rate control, fed frames of chosen lengths as if the machine drew that fast.</summary>
internal sealed class QualityRun : IDisposable
{
    private readonly DataFolderRun _run = new();

    public QualityRun(SimpleQualityControlConfig config, int startLevel = 0, int targetFrameRate = 60)
    {
        Quality.SetLevel(startLevel);
        _run.Runtime.Time.TargetFrameRate = targetFrameRate;
        Control = new SceneObject("[QUALITY]").AddComponent<SimpleQualityControl>();
        Control.config = config;
        // Its start, with counting still off.
        _run.Host.Step();
    }

    public SimpleQualityControl Control { get; }
    public GraphicsQuality Quality => GraphicsQuality.Of(_run.Runtime);
    public Runtime Runtime => _run.Runtime;
    public int TargetFrameRate => _run.Runtime.Time.TargetFrameRate;

    /// <summary>A config that starts counting when told, checks every 2 s and settles after <paramref name="settleAfter"/> s.</summary>
    public static SimpleQualityControlConfig Config(float settleAfter = 0, float delay = 0) => new()
    {
        ManuallyStartChecking = true,
        DelayBeforeStarting = delay,
        StayOnTheMostUsedQualitySettingsAfter = settleAfter,
    };

    /// <summary>Frames at <paramref name="fps"/> for <paramref name="seconds"/>, or until the control has switched itself off.</summary>
    public void Play(float fps, float seconds) => Frames(1f / fps, (int)MathF.Round(seconds * fps));

    public void Frames(float frameTime, int count)
    {
        _run.Host.FrameTime = frameTime;
        for (var i = 0; i < count && Control.Enabled; i++) _run.Host.Step();
    }

    public int? Stored => Stores.Settings.HasKey(SimpleQualityControl.LAST_QUALITY_KEY)
        ? Stores.Settings.GetInt(SimpleQualityControl.LAST_QUALITY_KEY) : null;

    public void Dispose() => _run.Dispose();
}
