using System.Globalization;
using Pitmaw.Engine;
using Pitmaw.Harness.Soak;

namespace Pitmaw.Bench;

/// <summary>
/// Prints only the end-state fingerprint of a seeded sandbox soak, so runs in separate processes can be compared.
/// Usage: soak-hash [frames].
/// </summary>
public sealed class SoakHashBench : IBenchmark
{
    public const int DEFAULT_FRAMES = 900;

    public string Name => "soak-hash";

    public void Run(string[] args)
    {
        var frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : DEFAULT_FRAMES;
        Log.ToConsole = false;
        DataPaths.Use(Directory.CreateTempSubdirectory("pitmaw-soak").FullName);
        Console.WriteLine($"{SoakRun.Play(new SoakRun.Options("Sandbox", frames, Seed: 7)).Fingerprint:x16}");
    }
}
