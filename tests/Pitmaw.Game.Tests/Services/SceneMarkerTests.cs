/*
 * Loads every match scene that this build has registered, one after another, and checks that each
 * contains a SceneLoadMarker. The names come from the mode and map catalogues plus the development
 * match scene, so a new catalogue entry is covered without touching the test. The constructor
 * wires the scenes into the host first, since names without a registered scene are filtered out.
 */
using Pitmaw.Engine;
using Pitmaw.Harness;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Scenes;
using Pitmaw.World;

namespace Pitmaw.Game.Tests.Services;

public sealed class SceneMarkerTests : IDisposable
{
    private readonly HeadlessHost _host = new(seed: 3);

    public SceneMarkerTests()
    {
        _host.Runtime.RethrowComponentErrors = true;
        TestServices.Settings();
        HarnessWiring.Wire(_host.Runtime);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>Every scene a match is made of: the modes' game scenes in this build, their stand-in, the maps.</summary>
    private static IEnumerable<string> MatchScenes() =>
        GameModeCatalogue.Create().Select(m => m.gameScene)
            .Append(Pitmaw.Home.HomeManager.DEVELOPMENT_MATCH_SCENE)
            .Concat(MapCatalogue.Create().Select(m => m.gameScene))
            .Distinct()
            .Where(name => SceneLoading.Registry.Find(name) != null);

    [Fact]
    public void EveryGameAndMapSceneReportsItsOwnArrival()
    {
        var checkedScenes = new List<string>();
        foreach (var name in MatchScenes())
        {
            SceneLoading.Load(name, SceneLoadMode.Single);
            Assert.True(_host.Runtime.FindComponent<SceneLoadMarker>() != null, $"{name} has no scene-load marker");
            checkedScenes.Add(name);
        }
        // Guards against a loop that checks too little: if the registry were empty, the filter
        // would leave no names and the loop would pass. These four must have been visited; extra
        // scenes are allowed.
        Assert.Superset(new HashSet<string> { "Sandbox", "City", "Pirates", "Mars" }, checkedScenes.ToHashSet());
    }
}
