/*
 * Runs real physics over the ground and the floor below it: a crate that falls through is removed,
 * a crate pressed into the ground comes back up, and a loaded town stays at rest. The constructor
 * defines the collision layers and turns on automatic simulation before any test creates bodies,
 * and the host's frames then drive the physics.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Match.Content;
using Pitmaw.World;
using Pitmaw.World.Towns;

namespace Pitmaw.Game.Tests.World;

public class MapPhysicsTests : IDisposable
{
    private readonly HeadlessHost _host = new(seed: 7);

    public MapPhysicsTests()
    {
        TestServices.Settings();
        _host.Runtime.RethrowComponentErrors = true;
        HoleLayers.Define();
        _host.Runtime.Physics.AutoSimulation = true;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void SomethingThatLandsOnTheFallbackFloorIsForceDisabled()
    {
        // The floor is 2 high and centred at -80, so its top is at -79 and the crate, starting at
        // -70, has to fall onto it.
        var floor = new SceneObject("Fallback") { Position = new Vector3(0, -80, 0), Layer = HoleLayers.INVISIBLE_WALL_LAYER };
        floor.AddComponent<BoxCollider>().Size = new Vector3(100, 2, 100);
        floor.AddComponent<MapFallback>();
        var crate = TownProps.Template(CityProps.Create().Single(p => p.Id == "Crate"));
        crate.Position = new Vector3(0, -70, 0);
        crate.AddComponent<DestroyableFallingObject>();
        crate.SetActive(true);

        Assert.True(_host.RunUntil(() => crate.IsDestroyed, maxFrames: 300));
    }

    [Theory]
    // where on a town's ground of two tiles (their seam runs along x = 0) a crate is pressed how deep into it
    [InlineData(0f, 0.45f)]
    [InlineData(10f, 0.45f)]
    [InlineData(10f, 1.5f)]
    public void ACratePressedIntoTheGround_EvenAtATileSeam_IsPushedBackUp(float x, float depth)
    {
        // The crate is 1 high, so its centre starts at 0.5 - depth: 0.05 for a depth of 0.45, and
        // -1 for a depth of 1.5, where even its top is half a unit under the surface.
        ContentKit.SolidGround(new SceneObject("Ground"), 40f, TownSceneBuilder.GROUND_THICKNESS);
        // Narrower than it is pressed in: beside a seam its shortest way out of either tile was sideways.
        var crate = new SceneObject("Crate") { Layer = HoleLayers.ON_GROUND_LAYER, Position = new Vector3(x, 0.5f - depth, 10f) };
        crate.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 1f, 0.5f);
        crate.AddComponent<PhysicsBody>().Mass = 20f;

        _host.RunSeconds(1.5f);

        // Standing on the ground the centre is at 0.5, so this allows at most 0.2 of sinking.
        Assert.True(crate.Position.Y > 0.3f, $"the crate is at {crate.Position}");
    }

    [Fact]
    public void AWholeTownRestsOnItsGroundWithoutSinkingOrFlying()
    {
        SceneLoading.Register(new CityMapScene());
        SceneLoading.Load("City");
        var props = _host.Runtime.FindComponent<Map>()!.SceneObject.Find("Props")!.Children;
        // The positions are taken before the first step, so settling counts as movement too.
        var start = props.ToDictionary(p => p, p => p.Position);
        _host.RunSeconds(1.5f);
        var moved = props.Where(p => Vector3.Distance(p.Position, start[p]) > 0.3f).ToList();
        // A few props may shift, but fewer than one in fifty: of 1000 props, at most 19 may move
        // more than 0.3.
        Assert.True(moved.Count < props.Count / 50, $"{moved.Count} props moved, e.g. {string.Join(", ", moved.Take(5).Select(m => $"{m.Name} {start[m]} -> {m.Position}"))}");
    }
}
