/*
 * Keeps scenes in the right assembly by discovering every scene builder in it and comparing names
 * with the catalogues. The game's assembly may hold only scenes a player's run can reach, and the
 * harness must match its own list in both directions. Failures name the scenes concerned.
 */
using Pitmaw.Engine;
using Pitmaw.Replays.Playback;
using Pitmaw.Harness;
using Pitmaw.Harness.Scenes;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Progression.Junkyard;
using Pitmaw.Scenes;
using Pitmaw.World;

namespace Pitmaw.Game.Tests.Scenes;

public sealed class DevelopmentScenesTests
{
    [Fact]
    public void EverySceneOfTheGameIsPartOfAPlayersRun()
    {
        var registry = new SceneRegistry();
        registry.Discover(typeof(StartScene).Assembly);
        var ofARun = GameModeCatalogue.Create().Select(m => m.gameScene)
            .Concat(MapCatalogue.Create().SelectMany(m => new[] { m.gameScene, m.speedRunScene }))
            .Append(JunkyardUI.SCENE_NAME).Append(ReplayViewerScene.NAME).ToHashSet();

        // A scene with a build index of 0 or more passes on that alone; one with a negative index
        // must be named by a mode, a map, the junkyard or the replay viewer.
        var strays = registry.Builders.Where(b => b.BuildIndex < 0 && !ofARun.Contains(b.Name)).Select(b => b.Name).Order().ToList();

        Assert.True(strays.Count == 0, $"development scenes belong in src/Pitmaw.Harness: {string.Join(", ", strays)}");
    }

    [Fact]
    public void EverySceneOfTheHarnessIsListedAsADevelopmentScene_AndEveryListedOneIsThere()
    {
        var registry = new SceneRegistry();
        registry.Discover(typeof(HarnessWiring).Assembly);
        var listed = DevelopmentScenes.Names().ToHashSet();

        var unlisted = registry.Builders.Where(b => !listed.Contains(b.Name)).Select(b => b.Name).Order().ToList();

        Assert.True(unlisted.Count == 0, $"add to DevelopmentScenes.All: {string.Join(", ", unlisted)}");
        Assert.DoesNotContain(listed, n => registry.Find(n) == null);
    }
}
