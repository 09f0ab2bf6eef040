using Pitmaw.Engine;
using Pitmaw.Harness.Soak;

namespace Pitmaw.Bench;

/// <summary>Prints only the end-state fingerprint of one seeded timer match, so separate processes can be compared.</summary>
public sealed class TimerHashBench : IBenchmark
{
    public const string NAME = "timer-hash";
    public const int SEED = 7;

    public string Name => NAME;

    public void Run(string[] args)
    {
        Log.ToConsole = false;
        Console.WriteLine($"{TimerMatchRun.Play(new TimerMatchRun.Options(SEED)).Fingerprint:x16}");
    }
}
