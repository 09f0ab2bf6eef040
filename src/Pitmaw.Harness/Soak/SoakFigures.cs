using System.Globalization;

namespace Pitmaw.Harness.Soak;

/// <summary>What one soak run of a scene measured and found.</summary>
public sealed record SoakFigures
{
    public required string Scene { get; init; }
    public int Frames { get; init; }
    public float GameSeconds { get; init; }
    public int Captures { get; init; }
    public int PlayerLevel { get; init; }
    public int MaxLevel { get; init; }
    public int Kills { get; init; }
    public int Errors { get; init; }
    public int Warnings { get; init; }
    public int DoubleCounted { get; init; }
    public int Uncounted { get; init; }
    /// <summary>Captures paid to a hole the match no longer knows.</summary>
    public int Unpaid { get; init; }
    /// <summary>Objects pushed through the ground far from any opening.</summary>
    public int Sank { get; init; }
    public int FallingForever { get; init; }
    public int EscapedHoles { get; init; }
    public long MemoryBeforeBytes { get; init; }
    public long MemoryAfterBytes { get; init; }
    /// <summary>Mean milliseconds per frame over the first and the last tenth of the run.</summary>
    public double FirstMsPerFrame { get; init; }
    public double LastMsPerFrame { get; init; }
    public double MeanMsPerFrame { get; init; }
    public ulong Fingerprint { get; init; }
    public IReadOnlyList<string> Notes { get; init; } = Array.Empty<string>();

    /// <summary>No fault of any kind was seen.</summary>
    public bool Clean => Errors == 0 && DoubleCounted == 0 && Uncounted == 0 && Unpaid == 0 && Sank == 0 && FallingForever == 0 && EscapedHoles == 0;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Scene}: frames={Frames} game_s={GameSeconds:0} captures={Captures} kills={Kills} player_level={PlayerLevel} " +
        $"max_level={MaxLevel} errors={Errors} warnings={Warnings} double={DoubleCounted} uncounted={Uncounted} unpaid={Unpaid} sank={Sank} " +
        $"forever={FallingForever} escaped={EscapedHoles} mem_mb={MemoryBeforeBytes / 1048576.0:0.0}->{MemoryAfterBytes / 1048576.0:0.0} " +
        $"ms_frame={MeanMsPerFrame:0.00} (first {FirstMsPerFrame:0.00}, last {LastMsPerFrame:0.00}) hash={Fingerprint:x16}");
}
