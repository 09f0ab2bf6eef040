using Pitmaw.Engine;

namespace Pitmaw.Services.Features;

/// <summary>The known A/B tests and their cohorts, for the cohort window of testers.</summary>
public sealed class ABTestController : RunWideManager<ABTestController>
{
    /// <summary>The run's ABTestController; null when the run has none or it was removed.</summary>
    public static ABTestController? Instance => Live;

    /// <summary>Settings-store key of the cohort a tester picked in the cohort window.</summary>
    public const string OVERRIDE_PLAYER_PREF = "Override_PlayerPref";

    public ABTestSettings _abTest = new();
    /// <summary>Carried with the authored list; nothing reads it.</summary>
    public string Json = "";

    /// <summary>The cohort a tester picked, or null when none was. Only shown: it changes no record.</summary>
    public static string? Cohort => Stores.Settings.HasKey(OVERRIDE_PLAYER_PREF) ? Stores.Settings.GetString(OVERRIDE_PLAYER_PREF) : null;

    /// <summary>The id of the first cohort over all tests, in order, named like <see cref="Cohort"/>; null when none is.</summary>
    public string? GetUID()
    {
        var cohort = Cohort;
        return _abTest._tests.SelectMany(t => t._tests).FirstOrDefault(g => g.TestName == cohort)?.UUID;
    }
}

public sealed class ABTestSettings
{
    public List<ABTest> _tests = new();
}

public sealed class ABTest
{
    public string Title = "";
    public List<TestGroup> _tests = new();
}

public sealed class TestGroup
{
    public string TestName = "";
    public string UUID = "";
}
