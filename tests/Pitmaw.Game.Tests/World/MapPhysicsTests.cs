using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.World;
using Pitmaw.World.Towns;

namespace Pitmaw.Game.Tests.World;

public class MapPhysicsTests : IDisposable
{
    private readonly HeadlessHost _host = new(seed: 7);

    public MapPhysicsTests()
    {
        _host.Runtime.RethrowComponentErrors = true;
        HoleLayers.Define();
        _host.Runtime.Physics.AutoSimulation = true;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void SomethingThatLandsOnTheFallbackFloorIsForceDisabled()
    {
        var floor = new SceneObject("Fallback") { Position = new Vector3(0, -80, 0), Layer = HoleLayers.InvisibleWall };
        floor.AddComponent<BoxCollider>().Size = new Vector3(100, 2, 100);
        floor.AddComponent<MapFallback>();
        var crate = TownProps.Template(CityProps.Create().Single(p => p.Id == "Crate"));
        crate.Position = new Vector3(0, -70, 0);
        crate.AddComponent<DestroyableFallingObject>();
        crate.SetActive(true);

        Assert.True(_host.RunUntil(() => crate.IsDestroyed, maxFrames: 300));
    }

    [Fact]
    public void AWholeTownRestsOnItsGroundWithoutSinkingOrFlying()
    {
        SceneLoading.Register(new CityMapScene());
        SceneLoading.Load("City");
        var props = _host.Runtime.FindComponent<Map>()!.SceneObject.Find("Props")!.Children;
        var start = props.ToDictionary(p => p, p => p.Position);
        _host.RunSeconds(1.5f);
        var moved = props.Where(p => Vector3.Distance(p.Position, start[p]) > 0.3f).ToList();
        Assert.True(moved.Count < props.Count / 50, $"{moved.Count} props moved, e.g. {string.Join(", ", moved.Take(5).Select(m => $"{m.Name} {start[m]} -> {m.Position}"))}");
    }
}
