using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Harness.Sandbox;
using Pitmaw.World.Movables;
using Pitmaw.World.Towns;

namespace Pitmaw.Harness.Scenes;

/// <summary>
/// Development scene for traffic meeting a hole: the city with the player's hole at level 8 on a road lane, and a car
/// set on that lane a little before it, so it drives in and falls. Open it with <c>--scene TrafficHole</c>.
/// </summary>
public sealed class TrafficHoleDemo : ISceneBuilder
{
    private const int HOLE_LEVEL = 8;
    private const float CAR_LEAD = 10f;
    /// <summary>The car is sent in once the first frames, slow to draw, are over.</summary>
    private const int SEND_AT_FRAME = 100;

    public string Name => "TrafficHole";
    public int BuildIndex => -1;

    public void Build(Scene scene)
    {
        var town = new CityMapScene();
        var lane = town.Layout.Paths.Where(p => p.Kind == TownPath.ROAD_LANE).MaxBy(p => Vector3.Distance(p.Points[0], p.Points[^1]))!;
        var at = Vector3.Lerp(lane.Points[0], lane.Points[^1], 0.5f);
        var manager = SandboxScene.BuildManager(new List<SandboxGameManager.Spawn> { new(at, HOLE_LEVEL) }, playerDrives: true,
            withCamera: true);
        town.Build(scene);
        manager.SceneObject.AddComponent<CarOntoLane>().lane = lane;
    }

    /// <summary>Once the traffic is out, moves the first car onto the hole's lane, short of the hole.</summary>
    private sealed class CarOntoLane : Component
    {
        public TownPath? lane;
        private bool _done;
        private MovableSplineAdapter? _car;

        protected override void OnFrame()
        {
            if (_car is { } sent && sent.SceneObject.Position.Y < 0f)
            {
                Log.Info($"TrafficHole: {sent.Name} is falling in at frame {Time.FrameCount}");
                _car = null;
            }
            if (_done || lane == null || Time.FrameCount < SEND_AT_FRAME) return;
            // The lane's path carries on round the street's other lane; the lane itself is its start.
            var segment = SceneObject.Runtime.AllComponents<PathSegment>()
                .FirstOrDefault(s => s.localPoints.Take(lane.Points.Length).SequenceEqual(lane.Points));
            var car = SceneObject.Runtime.AllComponents<MovableSplineAdapter>()
                .FirstOrDefault(a => a.SceneObject.ActiveSelf && a.GetComponent<FallingObject>()?.ObjectType == FallingObjectType.Vehicle);
            if (segment?.Route == null || car == null) return;
            _done = true;
            var laneLength = Vector3.Distance(lane.Points[0], lane.Points[^1]);
            car.SetInitialPosition((laneLength * 0.5f - CAR_LEAD) / segment.Route.Length);
            car.SetSpline(segment);
            _car = car;
        }
    }
}
