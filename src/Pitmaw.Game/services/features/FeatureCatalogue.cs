using Pitmaw.Engine;

namespace Pitmaw.Services.Features;

/// <summary>
/// The A/B tests of this build as the first scene holds them: the feature switches under one manager, and the list
/// of tests and cohorts the cohort window offers. A cohort name is what the remote configuration's "Cohort" carries.
/// </summary>
public static class FeatureCatalogue
{
    public const string START_BIG_TEST = "Start bigger from home";
    public const string START_BIG_CONTROL = "StartBigRV_A";
    /// <summary>The cohort whose home screen offers starting bigger for a rewarded video.</summary>
    public const string START_BIG_COHORT = "StartBigRV_B";

    public const string CONTROLS_TEST = "Controls";
    public const string DEFAULT_CONTROLS = "Controls_Default";
    public const string AUTO_RUN_CONTROLS = "Controls_AutoRun";

    public static void Add()
    {
        var features = new SceneObject("[FEATURES]");
        features.AddComponent<FeatureManager>();
        var startBig = new SceneObject("StartBigRV", features).AddComponent<StartBigRVFeature>();
        startBig.state = AbstractFeature.State.Testing;
        startBig.ABGroup = START_BIG_COHORT;

        var tests = new SceneObject("[AB_TESTS]").AddComponent<ABTestController>();
        tests._abTest._tests.Add(Test(START_BIG_TEST, (START_BIG_CONTROL, "5b0c1f5e-2d1a-4f3e-9c61-0a7e3b9d2c11"),
            (START_BIG_COHORT, "8e4d2a73-6b5f-4c18-a2d9-3f1b7c0e5a42")));
        tests._abTest._tests.Add(Test(CONTROLS_TEST, (DEFAULT_CONTROLS, "c3a9e1b2-7d4f-4a65-8b0e-21f6d9c4e873"),
            (AUTO_RUN_CONTROLS, "f17b6d08-95c2-4e3a-b4d1-6a0c8e2f7b95")));
    }

    private static ABTest Test(string title, params (string Name, string Id)[] groups) => new()
    {
        Title = title,
        _tests = groups.Select(g => new TestGroup { TestName = g.Name, UUID = g.Id }).ToList(),
    };
}
