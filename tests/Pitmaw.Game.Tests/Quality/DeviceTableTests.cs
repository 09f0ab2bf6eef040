/*
 * Checks how a device's graphics name, memory in megabytes and processor count become a quality
 * level, and how that level maps to an engine preset. The walk goes from the highest level down
 * and stops at the first row that either names the device or has its minimums met. A small made-up
 * table exercises the rules, and the authored desktop table is checked for completeness.
 */
using Pitmaw.Engine;
using Pitmaw.Quality;

namespace Pitmaw.Game.Tests.Quality;

public class DeviceTableTests
{
    // Rows out of level order on purpose: the walk sorts them.
    private static QualityConfig Table() => new()
    {
        androidLevels =
        [
            new QualitySetting { level = QualityLevel.HIGH, minMemory = 12_000, minCpuCount = 6 },
            new QualitySetting { level = QualityLevel.MEDIUM, minMemory = 6_000, minCpuCount = 4, gpuModels = ["Intel(R) UHD Graphics"] },
            new QualitySetting { level = QualityLevel.VERY_LOW },
            new QualitySetting { level = QualityLevel.LOW, minMemory = 4_000, minCpuCount = 2, gpuModels = ["Intel(R) HD Graphics"] },
        ],
    };

    /// <summary>
    /// HD Graphics 620 would meet HIGH on memory and processors, but the LOW row names it, and a
    /// name matches in part and in any letter case. UHD 630 gets MEDIUM with only 2,000 and 1,
    /// since a named device skips the minimums. Software renderers and an empty name end at
    /// VERY_LOW whatever the machine has.
    /// </summary>
    [Theory]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", 32_000, 16, QualityLevel.HIGH)]
    [InlineData("Intel(R) HD Graphics 620", 32_000, 16, QualityLevel.LOW)]
    [InlineData("intel(r) hd graphics 4000", 32_000, 16, QualityLevel.LOW)]
    [InlineData("Intel(R) UHD Graphics 630", 2_000, 1, QualityLevel.MEDIUM)]
    [InlineData("AMD Radeon RX 580", 8_000, 4, QualityLevel.MEDIUM)]
    [InlineData("AMD Radeon RX 580", 5_000, 8, QualityLevel.LOW)]
    [InlineData("AMD Radeon RX 580", 32_000, 1, QualityLevel.VERY_LOW)]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", 32_000, 16, QualityLevel.VERY_LOW)]
    [InlineData("Microsoft Basic Render Driver", 32_000, 16, QualityLevel.VERY_LOW)]
    [InlineData("", 32_000, 16, QualityLevel.VERY_LOW)]
    public void TheWalkTakesTheHighestRowMetUnlessANamedDeviceStopsItFirst(string gpu, int memory, int cpus, QualityLevel expected)
    {
        Assert.Equal(expected, Table().GetQualityLevel(new DeviceInfo(gpu, memory, cpus)));
    }

    [Fact]
    public void AnEmptyTableGivesTheWeakestLevelAndTheLowestEngineLevel()
    {
        var level = new QualityConfig().GetQualityLevel(new DeviceInfo("NVIDIA GeForce RTX 4090", 64_000, 32));
        Assert.Equal(QualityLevel.VERY_LOW, level);
        Assert.Equal(0, QualityController.EngineLevel(level));
    }

    [Theory]
    [InlineData(QualityLevel.VERY_LOW, 0)]
    [InlineData(QualityLevel.LOW, 0)]
    [InlineData(QualityLevel.MEDIUM, 1)]
    [InlineData(QualityLevel.HIGH, 2)]
    public void TheTwoWeakestLevelsShareTheLowestEnginePreset(QualityLevel level, int engineLevel)
    {
        Assert.Equal(engineLevel, QualityController.EngineLevel(level));
    }

    [Fact]
    public void TheAuthoredDesktopTableCoversEveryLevelOnce()
    {
        // Sorted and compared with all enum values, so a missing level fails as surely as a
        // duplicate one.
        var levels = DesktopQualityTable.Create().androidLevels.Select(s => s.level).Order().ToList();
        Assert.Equal(Enum.GetValues<QualityLevel>(), levels);
    }
}
