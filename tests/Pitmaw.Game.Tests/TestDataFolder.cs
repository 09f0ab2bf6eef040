using System.Runtime.CompilerServices;
using Pitmaw.Engine;

namespace Pitmaw.Game.Tests;

/// <summary>
/// Tests that open scenes without a data folder of their own still write saves and analytics (the sandbox reports
/// its matches): they go to a folder of this test process, never the user's data folder, and never one another
/// test process writes to at the same time.
/// </summary>
internal static class TestDataFolder
{
    public static readonly string Idle = Path.Combine(Path.GetTempPath(), "pitmaw-tests", $"idle-{Environment.ProcessId}");

    [ModuleInitializer]
    internal static void UseIdleFolder() => DataPaths.Use(Idle);
}
