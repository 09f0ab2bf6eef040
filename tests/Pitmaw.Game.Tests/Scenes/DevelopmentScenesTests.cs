using Pitmaw.Engine;
using Pitmaw.Game.Tests.Services;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Match.Sandbox;
using Pitmaw.Scenes;
using Pitmaw.Scenes.Dev;
using Pitmaw.World;
using Pitmaw.World.Towns;

namespace Pitmaw.Game.Tests.Scenes;

public sealed class DevelopmentScenesTests : IDisposable
{
    private readonly DataFolderRun _run = new();

    public void Dispose() => _run.Dispose();

    // The towns take a second or two each to build and have their own tests.
    public static TheoryData<string> NamesOfSmallScenes() =>
        new(DevelopmentScenes.All().Where(s => s is not TownSandboxScene and not TownOverviewScene).Select(s => s.Name));

    [Theory]
    [MemberData(nameof(NamesOfSmallScenes))]
    public void EverySmallDevelopmentSceneOpensAndRunsWithoutAnError(string name)
    {
        SceneLoading.Discover(typeof(StartScene).Assembly);
        using var log = Log.Capture();

        Assert.NotNull(SceneLoading.Load(name));
        _run.Host.RunFrames(10);

        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void EverySceneOfTheGameIsPartOfARunOrListedAsADevelopmentScene()
    {
        var registry = new SceneRegistry();
        registry.Discover(typeof(StartScene).Assembly);
        var ofARun = GameModeCatalogue.Create().Select(m => m.gameScene)
            .Concat(MapCatalogue.Create().Select(m => m.gameScene)).ToHashSet();
        var listed = DevelopmentScenes.Names().ToHashSet();

        var unlisted = registry.Builders.Where(b => b.BuildIndex < 0 && !ofARun.Contains(b.Name) && !listed.Contains(b.Name))
            .Select(b => b.Name).Order().ToList();

        Assert.True(unlisted.Count == 0, $"add to DevelopmentScenes.All: {string.Join(", ", unlisted)}");
        Assert.DoesNotContain(listed, n => registry.Find(n) == null);
    }
}
