using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Harness.Sandbox;
using Pitmaw.Harness.SwallowFit;
using Pitmaw.World.Towns;

namespace Pitmaw.Game.Tests.Match;

/// <summary>Town props met by a real hole driving over them at full stick, as the swallow-fit bench plays them.</summary>
public class RimTests
{
    public static TheoryData<string, int, int, float, bool> Approaches => new()
    {
        // A tree's box was as wide as its crown at its foot: grazed, it lay on the rim and rode ahead of the hole.
        { "Maple", 3, 0, 0.5f, true },
        { "Maple", 3, 5, 0.5f, true },
        { "Oak", 6, 2, 0.5f, true },
        // Long things taken from the corner.
        { "Bus", 7, 1, 0.5f, true },
        { "Cow", 5, 3, 0.5f, true },
        { "Bin", 2, 6, 0.5f, true },
        // Tall and thin, or met near the edge of the opening: still tipping in when the trailing rim comes by.
        { "LampPost", 3, 2, 0.5f, true },
        { "Walker", 1, 3, 0.9f, true },
        // One level short: the rules keep it out however the hole comes.
        { "Cow", 4, 3, 0.5f, false },
        { "Bus", 6, 1, 0f, false },
        { "Bin", 1, 6, 0.5f, false },
    };

    [Theory]
    [MemberData(nameof(Approaches))]
    public void APropThatFitsFallsInWithinTheTimeAndOneTooBigStaysOut(string id, int level, int direction, float aim, bool fallsIn)
    {
        using var host = new HeadlessHost(seed: 1);
        host.Runtime.RethrowComponentErrors = true;
        var prop = TownThemes.City().Props.First(p => p.Id == id);

        var approach = SwallowFitApproach.Player with { AimOffset = aim };

        var result = SwallowFitField.Play(host, new[] { new SwallowFitCase(prop, level, direction) }, approach).Single();

        Assert.Equal(fallsIn, result.FellIn);
        if (fallsIn) Assert.InRange(result.Seconds, 0.1f, SwallowFitField.TIME_LIMIT);
    }

    [Fact]
    public void APropOnlyGrazedByTheOpeningStaysOnTheGroundUntilItsCentreIsOver()
    {
        using var host = new HeadlessHost(seed: 1, frameTime: 1f / 50f);
        host.Runtime.RethrowComponentErrors = true;
        var manager = SandboxScene.BuildMatch(60f, new Dictionary<string, int>(),
            new List<SandboxGameManager.Spawn> { new(new Vector3(-20, 0, 0), 6) }, playerDrives: false, withCamera: false);
        var prop = TownSceneBuilder.Template(TownThemes.City().Props.First(p => p.Id == "Oak")).Clone();
        prop.Position = new Vector3(8.5f, 0, 0);
        prop.SetActive(true);
        host.Step();
        var hole = manager.CurrentHoles.Single();
        SceneObject.Destroy(hole.GetComponent<SandboxWander>()!);
        var piece = prop.GetComponentInChildren<Collider>()!.SceneObject;

        // The opening (radius 6) reaches 0.3 into the crown-wide box (half side 2.3): touching, but the trunk is outside.
        hole.SceneObject.Position = Vector3.Zero;
        host.RunFrames(10);
        Assert.Equal(HoleLayers.ON_GROUND_LAYER, piece.Layer);
        Assert.InRange(prop.Position.Y, -0.05f, 0.05f);

        hole.SceneObject.AddComponent<HoleApproach>().target = new Vector3(4f, 0, 0);
        Assert.True(host.RunUntil(() => prop.IsDestroyed || prop.Position.Y < -3f, maxFrames: 150), $"oak at {prop.Position}");
    }

    public static TheoryData<string, float, string, float, float, int> Neighbours => new()
    {
        // As they stand in the City. Tipping in, the lamp post leaned on the house and the oak on the shop, both too
        // big for the hole and so on the ground at the rim: held there, half in.
        { "LampPost", 180f, "House", -5.0f, 2.2f, 3 },
        { "Oak", 0f, "Shop", 7.5f, 0.8f, 5 },
    };

    [Theory]
    [MemberData(nameof(Neighbours))]
    public void APropThatFitsFallsInFromEveryDirectionThoughABigNeighbourStandsAtTheRim(string id, float yaw, string neighbourId,
        float x, float z, int level)
    {
        using var host = new HeadlessHost(seed: 1);
        host.Runtime.RethrowComponentErrors = true;
        var props = TownThemes.City().Props;
        var prop = props.First(p => p.Id == id);
        var neighbour = new PropPlacement(props.First(p => p.Id == neighbourId), new Vector3(x, 0, z), 180f, default);
        var spot = new TownSpot("City", yaw, new[] { neighbour });
        var cases = Enumerable.Range(0, SwallowFitCase.DIRECTIONS).Select(d => new SwallowFitCase(prop, level, d) { Spot = spot });

        var results = SwallowFitField.Play(host, cases.ToList(), SwallowFitApproach.Player);

        Assert.All(results, r => Assert.True(r.FellIn, $"{r.Case} stayed out"));
    }

    [Fact]
    public void ABigPropGoingInWithItsNeighboursIsNotWedgedOnThemInTheShaft()
    {
        using var host = new HeadlessHost(seed: 1);
        host.Runtime.RethrowComponentErrors = true;
        // The tavern in the middle of the Pirates' list with its neighbours: its little ones went in with it, and it
        // sat on them in the shaft, riding along with the hole.
        var layout = new PiratesMapScene().Layout;
        var taverns = layout.Props.Where(p => p.Prototype.Id == "Tavern").ToList();
        var tavern = taverns[taverns.Count / 2];
        var spot = TownSpot.Of("Pirates", layout.Props, tavern, 40f);
        var cases = new[] { 2, 3 }.Select(d => new SwallowFitCase(tavern.Prototype, tavern.Prototype.SizeClass, d) { Spot = spot });

        var results = SwallowFitField.Play(host, cases.ToList(), SwallowFitApproach.Player);

        Assert.All(results, r => Assert.True(r.FellIn, $"{r.Case} stayed out"));
    }
}
