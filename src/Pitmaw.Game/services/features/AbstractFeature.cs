using Pitmaw.Engine;
using Pitmaw.Services.Sdk;

namespace Pitmaw.Services.Features;

/// <summary>
/// A whole feature switched on by an A/B test: a validated one for everybody, one still in testing only for the
/// players of its cohort.
/// </summary>
public abstract class AbstractFeature : Component
{
    public enum State
    {
        Testing = 0,
        Validated = 1,
    }

    public State state = State.Testing;
    /// <summary>The cohort that gets the feature while it is tested.</summary>
    public string ABGroup = "";

    /// <summary>Switches the feature on when the player's cohort is the feature's group.</summary>
    public void ApplyTesting()
    {
        if (Mardrel.GetPlayerCohort() == ABGroup) Apply($"cohort '{ABGroup}'");
    }

    /// <summary>Switches the feature on whatever the cohort.</summary>
    public void ForceApplyTesting() => Apply("validated");

    private void Apply(string why)
    {
        Log.Info($"FeatureManager: '{GetType().Name}' switched on ({why})");
        OnApplyTesting();
    }

    protected abstract void OnApplyTesting();
}
