/*
 * Checks how a run picks its first quality level, from the device or from the command line, and
 * what the quality objects set up around it. GraphicsQuality holds the level, the ceiling and the
 * presets for one runtime. The launch options and the device are put in place before
 * QualityObjects.Add, because the start level is worked out from them.
 */
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Services;
using Pitmaw.Quality;
using Pitmaw.Services;

namespace Pitmaw.Game.Tests.Quality;

public class QualityControllerTests
{
    /// <summary>
    /// A forced name is matched in any letter case. "high" lifts the ceiling of a weak device to 2,
    /// "Low" leaves a strong device's ceiling at 2, and the unknown "Ultra" falls back to the
    /// device's own result.
    /// </summary>
    [Theory]
    // device, command line → engine level, highest level the frame rate may reach
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", null, 0, 0)]
    [InlineData("", null, 0, 0)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", null, 2, 2)]
    [InlineData("Intel(R) UHD Graphics 630", null, 1, 2)]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", "high", 2, 2)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", "Low", 0, 2)]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", "Ultra", 0, 0)]
    public void TheStartLevelComesFromTheDeviceUnlessTheCommandLineNamesOne(string gpu, string? forced, int level, int ceiling)
    {
        using var run = new DataFolderRun();
        run.Runtime.SetService(new LaunchOptions { Quality = forced });
        var quality = GraphicsQuality.Of(run.Runtime);
        quality.Device = new DeviceInfo(gpu, 32_000, 16);

        QualityObjects.Add();
        run.Host.RunSeconds(1);

        Assert.Equal(level, quality.Level);
        Assert.Equal(ceiling, quality.Ceiling);
        Assert.Equal(QualityController.TARGET_FRAME_RATE, run.Runtime.Time.TargetFrameRate);
        // A recognised forced level switches the frame-rate control off, so measuring cannot move
        // the level away from it.
        Assert.Equal(forced is "high" or "Low", SimpleQualityControl.Instance is { Enabled: false });
    }

    [Fact]
    public void EachEngineLevelIsBoundToItsFinestMeshLevelAndTheRunStartsLow()
    {
        using var run = new DataFolderRun();
        var quality = GraphicsQuality.Of(run.Runtime);
        quality.SetLevel(2);

        new SceneObject("Start").AddComponent<Lowest_Quality_At_Start>();

        // No frame is stepped in between, so the component must lower the level as soon as it is
        // added.
        Assert.Equal(0, quality.Level);
        // The list runs from engine level 0 up: a larger number rules out more of the finer
        // meshes, and level 2 allows them all.
        Assert.Equal([2, 1, 0], quality.Presets.Select(p => p.MaximumLodLevel));
    }

    [Fact]
    public void ASecondHolderIsNotMadeAndTheLogNamesTheLevel()
    {
        using var run = new DataFolderRun();
        using var log = Log.Capture();
        QualityObjects.Add();
        QualityObjects.Add();
        run.Host.Step();

        Assert.Single(run.Runtime.AllComponents<SimpleQualityControl>());
        Assert.True(log.Contains("Setting quality level: VERY_LOW"));
    }
}
