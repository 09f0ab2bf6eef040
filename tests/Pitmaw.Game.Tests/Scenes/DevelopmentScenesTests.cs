using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Progression.Junkyard;
using Pitmaw.Scenes;
using Pitmaw.Scenes.Dev;
using Pitmaw.World;

namespace Pitmaw.Game.Tests.Scenes;

public sealed class DevelopmentScenesTests
{
    [Fact]
    public void EverySceneOfTheGameIsPartOfARunOrListedAsADevelopmentScene()
    {
        var registry = new SceneRegistry();
        registry.Discover(typeof(StartScene).Assembly);
        var ofARun = GameModeCatalogue.Create().Select(m => m.gameScene)
            .Concat(MapCatalogue.Create().SelectMany(m => new[] { m.gameScene, m.speedRunScene }))
            .Append(JunkyardUI.SCENE_NAME).ToHashSet();
        var listed = DevelopmentScenes.Names().ToHashSet();

        var unlisted = registry.Builders.Where(b => b.BuildIndex < 0 && !ofARun.Contains(b.Name) && !listed.Contains(b.Name))
            .Select(b => b.Name).Order().ToList();

        Assert.True(unlisted.Count == 0, $"add to DevelopmentScenes.All: {string.Join(", ", unlisted)}");
        Assert.DoesNotContain(listed, n => registry.Find(n) == null);
    }
}
