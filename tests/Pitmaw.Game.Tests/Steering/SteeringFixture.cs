using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Match;
using Pitmaw.Match;

namespace Pitmaw.Game.Tests.Steering;

/// <summary>A match fixture with the layer table, a steerable hole and helpers for the stick.</summary>
public sealed class SteeringFixture : IDisposable
{
    public SteeringFixture(float frameTime = 1f / 60f)
    {
        Match = new MatchFixture(frameTime);
        HoleLayers.Define();
    }

    public MatchFixture Match { get; }
    public HeadlessHost Host => Match.Host;
    public InputState Input => Host.Runtime.Input;
    public float FrameTime => Host.FrameTime;

    /// <summary>A hole of speed 1 with a direction marker and the given controller, already started.</summary>
    public (Hole Hole, T Controller) MakeSteeredHole<T>(int level = 1, bool canMove = true) where T : HoleController, new()
    {
        var hole = Match.MakeHole(level: level);
        hole.references.directionMarker = new SceneObject("Direction", hole.SceneObject);
        hole.SetSpeed(1f);
        var controller = hole.SceneObject.AddComponent<T>();
        controller.CanMove = canMove;
        Host.Step();
        return (hole, controller);
    }

    public void Stick(float h, float v)
    {
        Input.SetAxis("Horizontal", h);
        Input.SetAxis("Vertical", v);
    }

    public static float Heading(Hole hole) => (GameMath.Yaw(hole.references.directionMarker!.Rotation) + 360f) % 360f;

    public static Vector3 Flat(Vector3 v) => v with { Y = 0f };

    public void Dispose() => Match.Dispose();
}
