namespace Pitmaw.Engine.Tests;

/// <summary>
/// The log file is one per process: while a test has it open, every line any other test writes lands in it too, and
/// its close ends the other's file. Tests that open it run alone, after the parallel ones.
/// </summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class LogFileCollection
{
    public const string NAME = "Log file";
}
