/*
 * Runs DetailLevels, MeshRenderer and LevelOfDetail.DrawnLevel without a window. A camera and a
 * fixed screen height turn distance into pixels, ManualUpdate turns pixels into a level, and the
 * renderer receives that level. A separate theory checks how a level chosen by a component
 * combines with the finest level allowed. The last test checks the events that RenderSet and
 * MeshRenderer raise.
 */
using System.Numerics;

namespace Pitmaw.Engine.Tests.Rendering;

public class DetailLevelsTests
{
    [Theory]
    // A unit box at this distance from a 960-pixel-high camera: radius 0.87 × 831 px / distance.
    [InlineData(5f, LevelOfDetail.FULL)]
    [InlineData(40f, LevelOfDetail.MEDIUM)]
    [InlineData(100f, LevelOfDetail.COARSE)]
    [InlineData(200f, LevelOfDetail.BOX)]
    public void TheManualUpdatePicksTheLevelByDistanceAndHandsItToTheRenderer(float distance, int level)
    {
        using var host = new HeadlessHost();
        // The height sets the pixels per unit the cases rely on: at distance 40 the radius is 0.87
        // × 831 / 40, about 18 pixels, which gives MEDIUM.
        CanvasSystem.Of(host.Runtime).ScreenSize = new Vector2(540, 960);
        new SceneObject("Camera").AddComponent<Camera>();
        var thing = new SceneObject("Thing") { Position = new Vector3(0, 0, distance) };
        var renderer = thing.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshBuilder.Box(Vector3.One);
        var lod = thing.AddComponent<DetailLevels>();
        // The renderer starts at 0, so a different level afterwards must have come from
        // ManualUpdate.
        Assert.Equal(0, renderer.DetailLevel);

        lod.ManualUpdate();

        Assert.Equal(level, lod.CurrentLevel);
        Assert.Equal(level, renderer.DetailLevel);
    }

    [Theory]
    // chosen by a component (null: none), size on screen, finest level allowed → level drawn
    [InlineData(null, 200f, 2, LevelOfDetail.FULL)]
    [InlineData(null, 8f, 0, LevelOfDetail.COARSE)]
    [InlineData(0, 200f, 2, LevelOfDetail.COARSE)]
    [InlineData(1, 200f, 0, LevelOfDetail.MEDIUM)]
    [InlineData(3, 200f, 1, LevelOfDetail.BOX)]
    public void TheQualitysFinestLevelBindsOnlyRenderersWithAComponent(int? chosen, float pixels, int finest, int drawn)
    {
        // With null the size alone decides and the finest level is ignored, so 8 pixels stay
        // COARSE under finest 0. With a component the size is ignored and the coarser value wins:
        // chosen 0 under finest 2 draws COARSE, chosen 3 under finest 1 stays BOX.
        Assert.Equal(drawn, LevelOfDetail.DrawnLevel(chosen, pixels, finest));
    }

    [Fact]
    public void StartingComponentsAreAnnouncedAndInViewChangesAreToldOnce()
    {
        using var host = new HeadlessHost();
        var started = new List<DetailLevels>();
        // Subscribed before the first Step, because that step starts the component and raises the
        // event.
        RenderSet.Of(host.Runtime).DetailLevelsStarted += started.Add;
        var thing = new SceneObject("Thing");
        var renderer = thing.AddComponent<MeshRenderer>();
        var lod = thing.AddComponent<DetailLevels>();
        var told = new List<bool>();
        renderer.InViewChanged += told.Add;

        host.Step();
        renderer.ReportInView(true);
        renderer.ReportInView(true);
        // Disabling a renderer that is in view must itself report false; the repeated true above
        // adds nothing to the list.
        renderer.Enabled = false;

        Assert.Equal([lod], started);
        Assert.Equal([true, false], told);
    }
}
