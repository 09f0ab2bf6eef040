using Pitmaw.Match;

namespace Pitmaw.Game.Tests.Architecture;

/// <summary>
/// The game's namespaces stand in layers and use only their own layer and the ones below. The order follows the
/// subsystems' numbers and how they meet: the match core and its lifecycle (1, 2) know no map; the map (5) is built
/// of them, the bots (4) steer holes on it, the match interface (6) shows it and the modes (3) drive it all through
/// their interface; the front end (8) launches it, and underneath lie the player's progression (7), the run's
/// services (9, with the texts) and scene loading (12), and the widget kit (10) at the bottom; development aids (11,
/// with the tester's tools of 9) may use anything.
/// </summary>
public class LayeringTests
{
    private static readonly (string Layer, string[] Namespaces)[] Layers =
    [
        ("development aids", ["Pitmaw.Quality", "Pitmaw.Services.Debug"]),
        ("front end", ["Pitmaw.Home", "Pitmaw.Replays.Playback"]),
        ("game modes", ["Pitmaw.Modes"]),
        ("the match interface", ["Pitmaw.Hud"]),
        ("bots", ["Pitmaw.Bots"]),
        ("the map", ["Pitmaw.World"]),
        ("the match", ["Pitmaw.Match", "Pitmaw.Replays"]),
        ("progression", ["Pitmaw.Progression"]),
        ("services and scene loading", ["Pitmaw.Services", "Pitmaw.Scenes"]),
        ("widget kit and shared helpers", ["Korvane", "Colorful", "Pitmaw"]),
    ];

    /// <summary>
    /// Run-wide objects and shared records that every subsystem reaches by design, wherever the Layout files them:
    /// the rank manager, the mode and map catalogues, the player's profile and the one settings popup.
    /// </summary>
    private static readonly Dictionary<string, string> SharedWithEveryLayer = new()
    {
        ["Pitmaw.Modes.RankManager"] = "run-wide: the rank shows on the name tag and in every report",
        ["Pitmaw.Match.Lifecycle.GameModeManager"] = "run-wide mode catalogue, restored at start",
        ["Pitmaw.Match.Lifecycle.GameModeParameters"] = "mode records are shared",
        ["Pitmaw.Match.Lifecycle.Triggers.ExtraTimeTriggerConfig"] = "a tunable record start-up loads",
        ["Pitmaw.World.MapManager"] = "run-wide map catalogue, restored at start",
        ["Pitmaw.World.MapParameters"] = "map records are shared",
        ["Pitmaw.Progression.PlayerData"] = "the player's profile is reached by everyone",
        ["Pitmaw.Home.HomeSettings"] = "one settings popup serves the home screen and the pause panel",
        ["Pitmaw.Home.Layout.SettingsPopupBuilder"] = "one settings popup serves the home screen and the pause panel",
    };

    /// <summary>Where the run is put together: these may use every layer.</summary>
    private static readonly Dictionary<string, string> ComposeTheRun = new()
    {
        ["Pitmaw.Scenes.StartScene"] = "the first scene holds the run-wide objects and the tester's tools",
    };

    private static int LayerOf(string? ns)
    {
        if (ns == null) return -1;
        var best = -1;
        var bestLength = -1;
        for (var i = 0; i < Layers.Length; i++)
            foreach (var root in Layers[i].Namespaces)
                if ((ns == root || ns.StartsWith(root + ".", StringComparison.Ordinal) && root != "Pitmaw") && root.Length > bestLength)
                {
                    best = i;
                    bestLength = root.Length;
                }
        return best;
    }

    [Fact]
    public void NoNamespaceUsesOneOfAHigherLayer()
    {
        var wrong = TypeDependencies.Of(typeof(Hole).Assembly)
            .Where(p => !SharedWithEveryLayer.ContainsKey(p.Used.FullName!) && !ComposeTheRun.ContainsKey(p.User.FullName!))
            .Select(p => (p.User, p.Used, From: LayerOf(p.User.Namespace), To: LayerOf(p.Used.Namespace)))
            .Where(p => p.From >= 0 && p.To >= 0 && p.To < p.From)
            .Select(p => $"{p.User.FullName} ({Layers[p.From].Layer}) uses {p.Used.FullName} ({Layers[p.To].Layer})")
            .Order()
            .ToList();
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void EveryNamespaceOfTheGameHasALayer()
    {
        var unplaced = typeof(Hole).Assembly.GetTypes()
            .Where(t => t.Namespace != null && LayerOf(t.Namespace) < 0)
            .Select(t => t.Namespace).Distinct().ToList();
        Assert.True(unplaced.Count == 0, $"no layer for {string.Join(", ", unplaced)}: place it in {nameof(Layers)}");
    }
}
