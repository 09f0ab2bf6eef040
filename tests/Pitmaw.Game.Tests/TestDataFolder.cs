using System.Runtime.CompilerServices;
using Pitmaw.Engine;

namespace Pitmaw.Game.Tests;

/// <summary>
/// Tests that open scenes without a data folder of their own still write saves and analytics (the sandbox reports
/// its matches): each such run gets a new temporary folder, removed with it, never the user's data folder and
/// never one another test writes to at the same time.
/// </summary>
internal static class TestDataFolder
{
    [ModuleInitializer]
    internal static void UseFreshFolders() =>
        DataPaths.UseFreshFolders(Path.Combine(Path.GetTempPath(), "pitmaw-tests", $"runs-{Environment.ProcessId}"));
}
