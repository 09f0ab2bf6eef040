namespace Pitmaw.Bench;

/// <summary>One benchmark subcommand; found by reflection, so adding one is adding a class.</summary>
public interface IBenchmark
{
    /// <summary>Subcommand name, e.g. "engine".</summary>
    string Name { get; }

    /// <summary>Runs and prints one line of figures to standard output.</summary>
    void Run(string[] args);
}
