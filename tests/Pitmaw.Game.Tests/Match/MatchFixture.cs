using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Services.Settings;

namespace Pitmaw.Game.Tests.Match;

/// <summary>A headless runtime with a settings holder and helpers to make bare holes.</summary>
public sealed class MatchFixture : IDisposable
{
    public MatchFixture(float frameTime = 1f / 30f)
    {
        Host = new HeadlessHost(seed: 1, frameTime: frameTime);
        Host.Runtime.RethrowComponentErrors = true;
        Settings = new SceneObject("Settings").AddComponent<ABTestLoader>();
    }

    public HeadlessHost Host { get; }
    public ABTestLoader Settings { get; }

    /// <summary>A hole with one size piece, a detection trigger two levels down and a core.</summary>
    public Hole MakeHole(int playerId = 1, bool local = false, int level = 1) => NewHole(playerId, local, level);

    /// <summary>The same hole, on whichever runtime is current.</summary>
    public static Hole NewHole(int playerId = 1, bool local = false, int level = 1)
    {
        var root = new SceneObject($"Hole {playerId}");
        var hole = root.AddComponent<Hole>();
        var piece = new SceneObject("Size", root);
        var triggers = new SceneObject("Triggers", root);
        var trigger = new SceneObject("Trigger", triggers).AddComponent<HoleTrigger>();
        var core = new SceneObject("Core", root).AddComponent<HoleCore>();
        hole.references.sizePieces.Add(piece);
        hole.references.triggerObjects.Add(trigger.SceneObject);
        hole.references.fallingObjectTrigger = trigger;
        hole.references.core = core;
        hole.PlayerId = playerId;
        hole.IsLocalPlayer = local;
        hole.SetLevel(level, false, 0);
        return hole;
    }

    /// <summary>A falling object worth <paramref name="points"/>, with the behaviour the running match gave it.</summary>
    public static FallingObjectBehaviour MakeCapturable(int points, string name = "Thing")
    {
        var root = new SceneObject(name);
        root.AddComponent<FallingObject>().Points = points;
        return root.GetComponent<FallingObjectBehaviour>()!;
    }

    public void Dispose() => Host.Dispose();
}
