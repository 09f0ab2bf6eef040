using System.Reflection;
using System.Runtime.CompilerServices;
using Pitmaw.Engine;
using Pitmaw.Harness;
using Pitmaw.Match;

namespace Pitmaw.Game.Tests.Architecture;

/// <summary>
/// What a run holds once lives in its registry, not in a static field: a static that changes is shared by every
/// run of the process (tests side by side), which is how one run's manager, settings or counter used to show up
/// in another. The few statics that are truly one per process are named here with the reason.
/// </summary>
public class RunStateTests
{
    private static readonly Dictionary<string, string> OnePerProcess = new()
    {
        ["Pitmaw.Engine.Log._file"] = "the process's log file",
        ["Pitmaw.Engine.Log._fileFailing"] = "the process's log file",
        ["Pitmaw.Engine.Log._filePath"] = "the process's log file",
        ["Pitmaw.Engine.Log._limits"] = "the process's log file",
        ["Pitmaw.Engine.Log._fileBytes"] = "the process's log file",
        ["Pitmaw.Engine.Log._canRoll"] = "the process's log file",
        ["Pitmaw.Engine.Log.<ToConsole>k__BackingField"] = "the process's console",
        ["Pitmaw.Engine.DataPaths._processRoot"] = "the data folder the host's flags chose",
        ["Pitmaw.Engine.DataPaths._freshFoldersIn"] = "test processes' folder of fresh run folders",
        ["Pitmaw.Services.Sdk.MardrelCrashReports._hooked"] = "the process's unhandled-exception hook",
        ["Pitmaw.Services.Sound.VibrationUtils.timeBetweenVibrations"] = "a tuning value carried from the phone build, never written",
    };

    [Fact]
    public void NoStaticFieldOfTheEngineOrTheGameChangesOutsideTheRunsRegistry()
    {
        var shared = new[] { typeof(Runtime).Assembly, typeof(Hole).Assembly, typeof(HarnessWiring).Assembly }
            .SelectMany(a => a.GetTypes())
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute), false))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && !f.IsInitOnly && !f.IsDefined(typeof(ThreadStaticAttribute), false))
            .Where(f => !f.Name.StartsWith("<>", StringComparison.Ordinal))
            .Select(f => $"{f.DeclaringType!.FullName}.{f.Name}")
            .Where(name => !OnePerProcess.ContainsKey(name))
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.True(shared.Count == 0,
            "These statics change and are shared by every run of the process; file them in the run's registry " +
            "(Runtime.Current.Registry, or RunWideManager<T>) instead:\n  " + string.Join("\n  ", shared));
    }
}
