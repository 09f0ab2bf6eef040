using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.World.Movables;
using Pitmaw.World.Towns;

namespace Pitmaw.Game.Tests.World;

/// <summary>What a car does where its lane ends: at the town's wall or at a gap in its street.</summary>
public class LaneEndTests(TownsFixture towns) : IClassFixture<TownsFixture>
{
    private const float SPEED = 8f;
    private const float FRAME = 1f / 30f;

    [Theory]
    [MemberData(nameof(TownsFixture.Names), MemberType = typeof(TownsFixture))]
    public void EveryLaneGoesOnRoundItsStreetsOtherLane(string name)
    {
        var layout = towns.Layouts[name];
        var lanes = layout.Paths.Where(p => p.Kind == TownPath.ROAD_LANE).ToList();
        Assert.NotEmpty(lanes);
        Assert.All(lanes, lane =>
        {
            var round = TownTraffic.LaneAndWayBack(lane, layout.Paths);
            Assert.Equal(lane.Points, round.Take(lane.Points.Length));
            Assert.True(round.Length == lane.Points.Length * 2, $"the lane from {lane.Points[0]} has no way back");
            // The way back starts across the street from where the lane ends and ends across from its start.
            Assert.Equal(TownStreets.LANE_OFFSET * 2f, Vector3.Distance(round[lane.Points.Length], lane.Points[^1]), 0.01f);
            Assert.Equal(TownStreets.LANE_OFFSET * 2f, Vector3.Distance(round[^1], lane.Points[0]), 0.01f);
        });
    }

    [Theory]
    // The towns whose streets have gaps (the City's all run wall to wall).
    [InlineData("Pirates")]
    [InlineData("Mars")]
    public void ACarAtAMidTownLaneEndTurnsIntoTheOtherLaneInsteadOfJumpingBack(string name)
    {
        var layout = towns.Layouts[name];
        var lane = layout.Paths.Where(p => p.Kind == TownPath.ROAD_LANE)
            .FirstOrDefault(p => MathF.Max(MathF.Abs(p.Points[^1].X), MathF.Abs(p.Points[^1].Z)) < layout.HalfSize - 5f);
        Assert.True(lane != null, "the town has no street with a gap");
        using var host = new HeadlessHost(1, frameTime: FRAME, physicsStep: FRAME);
        TownTraffic.Build(new SceneObject("Town"), layout);
        var segment = host.Runtime.AllComponents<PathSegment>().Single(s => s.localPoints.Take(2).SequenceEqual(lane.Points));
        var car = new SceneObject("Car").AddComponent<PathFollower>();
        car.endBehaviour = PathEndBehaviour.Loop;
        car.Speed = SPEED;
        var laneLength = Vector3.Distance(lane.Points[0], lane.Points[^1]);
        car.RelativePosition = (laneLength - 2f) / segment.Route!.Length;
        car.Assign(segment);
        var heading = Vector3.Normalize(lane.Points[^1] - lane.Points[0]);

        var last = car.SceneObject.Position;
        var longest = 0f;
        for (var frame = 0; frame < 60; frame++)
        {
            host.RunFrames(1);
            longest = MathF.Max(longest, Vector3.Distance(last, car.SceneObject.Position));
            last = car.SceneObject.Position;
        }

        Assert.True(longest <= SPEED * FRAME * 1.01f, $"the car jumped {longest:0.0} units in a frame");
        // Two seconds on: back up the street on the other lane, facing the other way.
        Assert.True(Vector3.Dot(car.SceneObject.Position - lane.Points[^1], heading) < -5f, $"the car is at {car.SceneObject.Position}");
        Assert.True(Vector3.Dot(car.SceneObject.Forward, heading) < -0.99f);
    }
}
