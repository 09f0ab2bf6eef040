/*
 * Compares PropFootprint.At with a footprint worked out independently, by turning the prop's
 * bounds with a quaternion and moving them to the same place.
 */
using System.Numerics;
using Pitmaw.World.Towns;

namespace Pitmaw.Game.Tests.World;

public class PropFootprintTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(180f)]
    [InlineData(270f)]
    public void TheFootprintCoversThePropTurnedTheWayTheSceneTurnsIt(float yaw)
    {
        // An off-centre prop: a bench's back sits behind its seat.
        var bench = CityProps.Create().Single(p => p.Id == "Bench");
        var rect = PropFootprint.At(bench, new Vector2(10, -4), yaw);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        // These are the four ground corners of the bounds; their heights do not matter, because a
        // turn about Y leaves X and Z independent of Y.
        var corners = new[] { bench.BoundsMin, bench.BoundsMax, bench.BoundsMin with { X = bench.BoundsMax.X }, bench.BoundsMin with { Z = bench.BoundsMax.Z } }
            .Select(c => Vector3.Transform(c, turn) + new Vector3(10, 0, -4)).ToList();
        Assert.Equal(corners.Min(c => c.X), rect.MinX, 3);
        Assert.Equal(corners.Max(c => c.X), rect.MaxX, 3);
        Assert.Equal(corners.Min(c => c.Z), rect.MinZ, 3);
        Assert.Equal(corners.Max(c => c.Z), rect.MaxZ, 3);
    }
}
