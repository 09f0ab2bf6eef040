/*
 * Checks how the map manager offers, chooses and preloads maps, and how the selection arrows step
 * through them. The constructor registers a fake profile and a fake preloader before any manager
 * exists: tests steer the choice through the profile's Xp and LastMap, and read the preloader's
 * list to see which scenes were asked for. Whether the player may choose the map is a settings
 * switch that changes both the list of maps and what PrepareNextMap does.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Services;
using Pitmaw.Services.Settings;
using Pitmaw.World;
using Pitmaw.Progression;
using Pitmaw.Scenes;

namespace Pitmaw.Game.Tests.World;

public class MapManagerTests : IDisposable
{
    private sealed class Profile : IMapProfile
    {
        public int Xp { get; set; }
        public string LastMap { get; set; } = "";
    }

    /// <summary>
    /// Loads nothing and only notes each request, in call order, so that a test can compare the
    /// sequence.
    /// </summary>
    private sealed class Preloader : IScenePreloader
    {
        public List<(string, SceneLoadMode)> Loads { get; } = new();
        public void PreLoadScene(string name, SceneLoadMode mode) => Loads.Add((name, mode));
    }

    private readonly HeadlessHost _host = new(seed: 11);
    private readonly Profile _profile = new();
    private readonly Preloader _preloader = new();

    public MapManagerTests()
    {
        TestServices.Settings();
        _host.Runtime.RethrowComponentErrors = true;
        GameServices.Register<IMapProfile>(_profile);
        GameServices.Register<IScenePreloader>(_preloader);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Tests that need the switch set it before they create the manager.
    /// </summary>
    private static void MapSelection(bool on) =>
        TestServices.Settings().generalConfig.IsMapSelectionEnabled = on;

    private static MapManager NewManager() => new SceneObject("Maps").AddComponent<MapManager>();

    [Theory]
    [InlineData(false, new[] { "City", "Pirates" })]
    [InlineData(true, new[] { "City", "Pirates", "Mars" })]
    public void MarsIsOnlyOfferedWhileTheMapIsChosenByThePlayer(bool selection, string[] ids)
    {
        MapSelection(selection);
        Assert.Equal(ids, NewManager().Maps.Select(m => m.mapParameters.id));
    }

    [Fact]
    public void AnUnknownIdGivesTheFirstMapButNoIndex()
    {
        var manager = NewManager();
        // An unknown id falls back to the first map, yet the index stays -1, so CurrentMapIndex
        // must not be used to look up a map without a check.
        Assert.Equal("City", manager.GetMapWithId("Atlantis")!.id);
        manager.SetLastMap("Atlantis");
        Assert.Equal("City", manager.CurrentMap!.id);
        Assert.Equal(-1, manager.CurrentMapIndex);
        manager.SetLastMap("Pirates");
        Assert.Equal(("Pirates", 1), (manager.CurrentMap!.id, manager.CurrentMapIndex));
    }

    [Fact]
    public void ANewPlayerAlwaysGetsTheFirstMapAndAnExperiencedOneAnyMap()
    {
        var manager = NewManager();
        // 4 and 5 are the two sides of the experience limit: thirty draws at 4 must all give City,
        // while at 5 a single Pirates among thirty is enough.
        _profile.Xp = 4;
        var fresh = Enumerable.Range(0, 30).Select(_ => { manager.PrepareNextMap(); return manager.CurrentMap!.id; }).ToList();
        Assert.All(fresh, id => Assert.Equal("City", id));
        _profile.Xp = 5;
        var seasoned = Enumerable.Range(0, 30).Select(_ => { manager.PrepareNextMap(); return manager.CurrentMap!.id; }).ToList();
        Assert.Contains("Pirates", seasoned);
    }

    [Theory]
    // mode, its scene, the map scene on top (the speed run has a compact town of its own)
    [InlineData("SpeedRun", "SpeedRunGame", "CityRun")]
    [InlineData("Timer", "TimerGame", "City")]
    public void PreparingTheNextMapPreloadsTheModeSceneThenTheMapOnTop(string mode, string modeScene, string mapScene)
    {
        // The mode is set before the map is prepared, since it decides both scenes. The profile
        // starts with 0 Xp, so the map is sure to be City and the scene names can be fixed in the
        // data.
        new SceneObject("Modes").AddComponent<GameModeManager>().SetLastMode(mode);
        NewManager().PrepareNextMap();
        // The list is compared in order: the mode's scene comes first and in Single mode, and the
        // map is added to it.
        Assert.Equal(new[] { (modeScene, SceneLoadMode.Single), (mapScene, SceneLoadMode.Additive) }, _preloader.Loads);
    }

    [Fact]
    public void WithMapSelectionTheRandomMapIsTheLastOneAndNothingIsPreloaded()
    {
        MapSelection(true);
        new SceneObject("Modes").AddComponent<GameModeManager>();
        var manager = NewManager();
        // With 50 Xp the rule for new players does not apply, so Mars can only come from LastMap.
        _profile.Xp = 50;
        _profile.LastMap = "Mars";
        manager.PrepareNextMap();
        Assert.Equal("Mars", manager.CurrentMap!.id);
        Assert.Empty(_preloader.Loads);
    }

    [Fact]
    public void TheCarouselWrapsBothWays()
    {
        var manager = NewManager();
        manager.UseMaps(Enumerable.Range(0, 4).Select(i => new MapReference(new MapParameters { id = "M" + i })));
        // Starting on the last of four maps, one step forward goes from index 3 to 0, and one step
        // back from 0 to 3.
        manager.SetLastMap("M3");
        manager.MoveNextMap();
        Assert.Equal((0, "M0"), (manager.CurrentMapIndex, manager.CurrentMap!.id));
        manager.MovePreviousMap();
        Assert.Equal((3, "M3"), (manager.CurrentMapIndex, manager.CurrentMap!.id));
    }

    [Fact]
    public void AnArrowPressSlidesOneMapAndPressesDuringTheSlideAreIgnored()
    {
        MapSelection(true);
        var manager = NewManager();
        var shown = Enumerable.Range(0, 3).Select(i => new SceneObject("Display" + i) { LocalPosition = new Vector3(5, 0, 0) }).ToList();
        // InitialXPos equals the X at which each display was placed, so the shown map must be back
        // at 5 when its slide is over.
        manager.UseMaps(shown.Select((o, i) => new MapReference(new MapParameters { id = "M" + i, InitialXPos = 5 }, o)));
        manager.SetLastMap("M0");
        var arrows = new SceneObject("Arrows").AddComponent<MapSelect>();

        arrows.NavigateRight();
        // No frame runs between the two presses, so the second falls within the slide; if it
        // counted, the index would be 2.
        arrows.NavigateRight();
        Assert.Equal(1, manager.CurrentMapIndex);
        // Long enough for the slide to end, after which the old display is switched off and the
        // next press is accepted again.
        _host.RunSeconds(1.2f);
        Assert.False(arrows.AnimationRunning);
        Assert.False(shown[0].ActiveSelf);
        Assert.True(shown[1].ActiveSelf);
        Assert.Equal(5f, shown[1].LocalPosition.X, 3);
        arrows.NavigateLeft();
        Assert.Equal(0, manager.CurrentMapIndex);
    }

    [Fact]
    public void TheArrowsRemoveThemselvesWhenMapsAreNotChosen()
    {
        var arrows = new SceneObject("Arrows").AddComponent<MapSelect>();
        // The arrows are removed while the host steps, not when the component is added, so one
        // step is needed before looking.
        _host.Step();
        Assert.True(arrows.SceneObject.IsDestroyed);
    }
}
