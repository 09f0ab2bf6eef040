/*
 * Pins how a GraphicsQuality maps a level of 0 to 2 onto shadows, edge smoothing, detail and
 * render scale, and how DeviceInfo judges a renderer by its name. Each quality test starts from a
 * fresh object, drives it through SetLevel, the ceiling or single steps, and reads back the
 * resulting properties. The object keeps two levels, the chosen one and the one whose expensive
 * settings are in force, and these can differ after a cheap change.
 */
namespace Pitmaw.Engine.Tests.Quality;

public class GraphicsQualityTests
{
    [Theory]
    // Low (the software renderer's level) still shades the play field, with patches, and takes coarser copies sooner;
    // the others cast from the sun.
    [InlineData(0, ShadowKind.Blob, false, true)]
    [InlineData(1, ShadowKind.SunMap, true, false)]
    [InlineData(2, ShadowKind.SunMap, true, false)]
    public void EveryLevelShadesTheGroundAndOnlyTheHigherOnesPayForTheSunsMap(int level, ShadowKind shadows, bool smoothEdges,
        bool coarserSooner)
    {
        var quality = new GraphicsQuality();
        quality.SetLevel(level);
        // DetailScale is checked only as being under 1, so the exact scale of the lowest level can
        // be tuned without touching the rows.
        Assert.Equal((shadows, smoothEdges, coarserSooner), (quality.Shadows, quality.SmoothEdges, quality.DetailScale < 1f));
    }

    [Theory]
    // start, ceiling, step → level after
    [InlineData(0, 2, +1, 1)]
    [InlineData(1, 1, +1, 1)]
    [InlineData(2, 0, +1, 2)]
    [InlineData(2, 2, +1, 2)]
    [InlineData(1, 2, -1, 0)]
    [InlineData(0, 2, -1, 0)]
    public void StepsStayWithinThePresetsAndRaisingStopsAtTheCeiling(int start, int ceiling, int step, int after)
    {
        var quality = new GraphicsQuality();
        quality.SetLevel(start);
        // The ceiling is set after the level and does not pull it down: in the row 2, 0, +1 the
        // level begins above the ceiling and stays at 2.
        quality.Ceiling = ceiling;

        if (step > 0) quality.IncreaseLevel();
        else quality.DecreaseLevel();

        Assert.Equal(after, quality.Level);
    }

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(7, 2)]
    public void ALevelOutsideThePresetsIsClamped(int asked, int level)
    {
        var quality = new GraphicsQuality();
        quality.SetLevel(asked);
        Assert.Equal(level, quality.Level);
    }

    [Fact]
    public void ACheapChangeLeavesTheExpensiveSettingsOfTheLastFullOne()
    {
        var quality = new GraphicsQuality();
        var changes = 0;
        quality.Changed += () => changes++;

        // From a fresh object only Level moves to 2; the render scale stays at 1 and the shadows
        // stay patches, as at expensive level 0.
        quality.SetLevel(2, applyExpensiveChanges: false);
        Assert.Equal((2, 0, 1f, ShadowKind.Blob), (quality.Level, quality.ExpensiveLevel, quality.RenderScale, quality.Shadows));
        Assert.Equal(0, quality.MaximumLodLevel);

        // Asking for the same level again still has work to do, because the expensive part lags
        // behind; hence Changed is raised a second time.
        quality.SetLevel(2);
        Assert.Equal((2, 1.5f, ShadowKind.SunMap, true), (quality.ExpensiveLevel, quality.RenderScale, quality.Shadows, quality.SmoothEdges));
        Assert.Equal(2, changes);
    }

    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Microsoft Basic Render Driver", true)]
    [InlineData("", true)]
    [InlineData("NVIDIA GeForce GTX 1060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon RX 580 (radeonsi, polaris10, LLVM 15.0.6, DRM 3.49)", false)]
    public void SoftwareRenderersAndNoneAreTold(string renderer, bool software)
    {
        // LLVM appears in the names of both a software and a hardware renderer, so that word alone
        // cannot decide. An empty name counts as software.
        Assert.Equal(software, new DeviceInfo(renderer, 8_000, 4).IsSoftwareRenderer);
    }

    [Fact]
    public void ThisMachineReportsMemoryAndProcessors()
    {
        var device = DeviceInfo.WithoutGpu();
        Assert.True(device.SystemMemoryMegabytes > 0);
        Assert.Equal(Environment.ProcessorCount, device.ProcessorCount);
    }
}
