using System.Runtime.CompilerServices;

namespace Pitmaw.Engine.Tests;

/// <summary>
/// A run a test starts without a data folder of its own gets a new temporary one, removed with it: never the
/// user's data folder, never one another test writes to at the same time.
/// </summary>
internal static class FreshDataFolders
{
    [ModuleInitializer]
    internal static void Use() =>
        DataPaths.UseFreshFolders(Path.Combine(Path.GetTempPath(), "pitmaw-tests", $"runs-{Environment.ProcessId}"));
}
