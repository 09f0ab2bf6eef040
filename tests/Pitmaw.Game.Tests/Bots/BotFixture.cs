using System.Numerics;
using Pitmaw.Bots;
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Match;
using Pitmaw.Match;
using Pitmaw.Harness.Sandbox;
using Pitmaw.World.Towns;

namespace Pitmaw.Game.Tests.Bots;

/// <summary>Draws a test decides: reals from a queue (0.5 when empty), durations at a set share of their range, integers from a queue (the minimum when empty) kept in range.</summary>
public sealed class ScriptedRandom : IBotRandom
{
    public readonly Queue<float> Values = new();
    public readonly Queue<int> Ints = new();
    /// <summary>Where in [min, max] a real range draw lands: 0 the minimum, 1 the maximum.</summary>
    public float RangeShare;

    public float Value => Values.Count > 0 ? Values.Dequeue() : 0.5f;
    public float Range(float min, float max) => min + (max - min) * RangeShare;
    public int Range(int min, int max) => Math.Clamp(Ints.Count > 0 ? Ints.Dequeue() : min, min, Math.Max(min, max - 1));
}

/// <summary>A started bare match with bots, rivals and food placed by hand; the bots' draws are scripted.</summary>
public sealed class BotFixture : IDisposable
{
    private readonly MatchFixture _match = new();
    private int _nextId = 1;

    public BotFixture()
    {
        // A development match with no spawns starts at once and pays captures; holes are entered by hand.
        Match = new SceneObject("Match").AddComponent<SandboxGameManager>();
        Host.Step();
    }

    public HeadlessHost Host => _match.Host;
    public SandboxGameManager Match { get; }
    public ScriptedRandom Random { get; } = new();
    public float Now => Host.Runtime.Time.GameTime;

    public Hole Hole(Vector3 at, int level = 1, bool local = false)
    {
        var hole = _match.MakeHole(local ? 0 : _nextId++, local, level);
        hole.references.directionMarker = new SceneObject("Direction", hole.SceneObject);
        hole.SceneObject.Position = at;
        Match.AddParticipant(hole);
        return hole;
    }

    public T Bot<T>(Vector3 at, int level = 1) where T : BotHoleController, new()
    {
        var bot = Hole(at, level).SceneObject.AddComponent<T>();
        bot.random = Random;
        return bot;
    }

    public FallingObjectBehaviour Food(Vector3 at, string name = "Food", params string[] tags)
    {
        var food = MatchFixture.MakeCapturable(1, name);
        food.FallingObject!.ObjectTags = tags;
        food.SceneObject.Position = at;
        return food;
    }

    public FallingObjectBehaviour Chest(Vector3 at) => Food(at, "Chest", EventChest.LABEL);

    /// <summary>One frame of every bot.</summary>
    public void Frame() => Host.Step();

    public void Dispose() => _match.Dispose();
}
