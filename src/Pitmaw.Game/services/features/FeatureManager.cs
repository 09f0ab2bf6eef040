namespace Pitmaw.Services.Features;

/// <summary>Switches on, when its scene starts, the features held by its object and its active descendants.</summary>
public sealed class FeatureManager : RunWideManager<FeatureManager>
{
    /// <summary>The run's FeatureManager; null when the run has none or it was removed.</summary>
    public static FeatureManager? Instance => Live;

    /// <summary>Carried for testers; nothing reads it.</summary>
    public bool debugMode;

    protected override void OnStart()
    {
        if (Instance != this) return;
        var features = GetComponentsInChildren<AbstractFeature>();
        foreach (var feature in features.Where(f => f.state == AbstractFeature.State.Validated)) feature.ForceApplyTesting();
        foreach (var feature in features.Where(f => f.state == AbstractFeature.State.Testing)) feature.ApplyTesting();
    }
}
