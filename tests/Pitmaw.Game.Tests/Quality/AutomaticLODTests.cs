/*
 * Tests how AutomaticLODManager and its enablers switch level-of-detail components on and off by
 * visibility. Stage sets up a camera and the manager, then Thing adds a box at a chosen distance
 * and steps a frame so that its component starts and registers. The tests report visibility by
 * hand through ReportInView, so being seen does not depend on real rendering. Distance then
 * decides the level, and with it whether the enabler stays.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Quality;

namespace Pitmaw.Game.Tests.Quality;

public class AutomaticLODTests
{
    private sealed class Stage : IDisposable
    {
        public readonly HeadlessHost Host = new();

        public Stage()
        {
            CanvasSystem.Of(Host.Runtime).ScreenSize = new Vector2(540, 960);
            new SceneObject("Camera").AddComponent<Pitmaw.Engine.Camera>();
            new SceneObject(QualityObjects.OBJECT_NAME).AddComponent<AutomaticLODManager>();
        }

        /// <summary>A unit box this far in front of the camera, with a level-of-detail component.</summary>
        public (MeshRenderer Renderer, DetailLevels Lod) Thing(float distance)
        {
            var thing = new SceneObject("Thing") { Position = new Vector3(0, 0, distance) };
            var renderer = thing.AddComponent<MeshRenderer>();
            renderer.Mesh = MeshBuilder.Box(Vector3.One);
            var lod = thing.AddComponent<DetailLevels>();
            // The component registers and gets its enabler during this frame; callers read
            // lod.Enabler straight after Thing returns.
            Host.Step();
            return (renderer, lod);
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void AStartingComponentGetsAnEnablerThatKeepsItOffUntilSeen()
    {
        using var stage = new Stage();
        var (renderer, lod) = stage.Thing(5f);

        Assert.Contains(lod, AutomaticLODManager.Instance!.Registered);
        Assert.IsType<AutomaticLODEnabler>(lod.Enabler);
        // The component starts switched off, so an object that has not been seen costs it no
        // updates.
        Assert.False(lod.Enabled);

        renderer.ReportInView(true);
        Assert.True(lod.Enabled);
        renderer.ReportInView(false);
        Assert.False(lod.Enabled);
    }

    [Theory]
    // distance when seen → level after one frame, whether the enabler stays
    [InlineData(5f, 0, true)]
    [InlineData(40f, 1, true)]
    [InlineData(100f, 2, false)]
    [InlineData(200f, 3, false)]
    public void AComponentThatGoesCoarseLosesItsEnablerAndStaysCoarse(float distance, int level, bool keepsEnabler)
    {
        using var stage = new Stage();
        var (renderer, lod) = stage.Thing(distance);

        renderer.ReportInView(true);
        stage.Host.Step();
        stage.Host.Step();

        // Levels 0 and 1 keep the enabler, while 2 and 3 remove it and leave the component off,
        // which is why one flag serves both checks below.
        Assert.Equal(level, lod.CurrentLevel);
        Assert.Equal(keepsEnabler, lod.SceneObject.GetComponent<AutomaticLODEnabler>() != null);
        Assert.Equal(keepsEnabler, lod.Enabled);

        // Brought close again: a kept enabler follows, a removed one leaves it on its coarse level.
        lod.SceneObject.Position = new Vector3(0, 0, 5f);
        // Going out of view and back gives the enabler a fresh sighting to react to. A box first
        // seen at 40 returns from level 1 to 0, while one first seen at 100 has no enabler left
        // and stays at 2.
        renderer.ReportInView(false);
        renderer.ReportInView(true);
        stage.Host.Step();
        Assert.Equal(keepsEnabler ? 0 : level, lod.CurrentLevel);
    }

    [Fact]
    public void ASeenComponentAlreadyCoarseIsNotSwitchedBackOn()
    {
        using var stage = new Stage();
        var (renderer, lod) = stage.Thing(100f);
        var enabler = (AutomaticLODEnabler)lod.Enabler!;
        // The manual update works out the level while the component is still off, so at distance
        // 100 it is already coarse before the first sighting.
        lod.ManualUpdate();

        renderer.ReportInView(true);

        Assert.False(lod.Enabled);
        // The enabler's own flag is checked as well, since it must give up on the component and
        // not merely leave it off this time.
        Assert.False(enabler.enableLod);
    }
}
