/*
 * Checks that the home screen's map carousel offers the list the remote configuration allows,
 * shows one map at a time and hands the arrow's choice on to the match. Each test writes the
 * configuration, starts the run, then compares HomeMaps with MapManager and the scene objects. An
 * arrow click plays out over time, so tests run the host a little longer than CAROUSEL_SECONDS
 * before they look at the result.
 */
using Pitmaw.Engine;
using Pitmaw.Home;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Services.Texts;
using Pitmaw.World;

namespace Pitmaw.Game.Tests.Home;

public sealed class HomeMapsTests : IDisposable
{
    private readonly HomeRun _run = new(GameModeCatalogue.TIMER_SCENE);

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Tests call this before Start, so the file is already in the run's data folder when the home
    /// screen is built. With the $$ prefix single braces are literal JSON and only the doubled ones
    /// interpolate.
    /// </summary>
    private void WithMapSelection(bool on) =>
        File.WriteAllText(_run.Data.PathOf("remote_config.json"),
            $$"""{ "GeneralConfig": { "IsMapSelectionEnabled": {{(on ? "true" : "false")}} } }""");

    /// <summary>
    /// Keeps carousel order and filters on the objects' own active flag, so an outgoing map left
    /// active would appear as a second id.
    /// </summary>
    private static string[] Shown() =>
        HomeMaps.Instance!.maps.Where(m => m.mapObject!.ActiveSelf).Select(m => m.mapParameters.id).ToArray();

    [Theory]
    [InlineData(false, "City Pirates")]
    [InlineData(true, "City Pirates Mars")]
    public void TheHomeShowsTheMapOfTheNextMatchFromTheListTheSettingsOffer(bool selection, string offered)
    {
        WithMapSelection(selection);
        _run.Start();
        Assert.Equal(offered, string.Join(' ', HomeMaps.Instance!.maps.Select(m => m.mapParameters.id)));
        Assert.Equal([MapManager.Instance!.CurrentMap!.id], Shown());
        // The pattern is false for null, destroyed and inactive arrows alike, so the case without
        // selection accepts any of these.
        Assert.Equal(selection, _run.Home.references.mapSelectionArrows is { IsDestroyed: false, ActiveInHierarchy: true });
    }

    [Theory]
    [InlineData("English", "City", "Pirate harbour")]
    [InlineData("Spanish", "Ciudad", "Puerto pirata")]
    public void UnderTheCarouselTheMapsNameFollowsTheArrows_InTheRunsLanguage(string language, string first, string next)
    {
        WithMapSelection(true);
        LocalizationManager.SetLanguage(language);
        _run.Start();
        var arrows = _run.Home.references.mapSelectionArrows!;
        var name = arrows.Find("MapName")!.GetComponent<UIImage>()!.SceneObject.GetComponentInChildren<UIText>()!;
        _run.Host.RunFrames(2);
        Assert.Equal(first, name.Text);

        arrows.Find("Right")!.GetComponent<UIButton>()!.Click();
        _run.Host.RunSeconds(MapManager.CAROUSEL_SECONDS + 0.1f);

        Assert.Equal(next, name.Text);
    }

    [Fact]
    public void OnlyTheShownMapsModelIsBuilt_TheNextOnceTheArrowBringsItIn()
    {
        WithMapSelection(true);
        _run.Start();
        string[] Filled() => HomeMaps.Instance!.maps
            .Where(m => m.mapObject!.GetComponent<Pitmaw.Home.Layout.MapDiorama>()!.Town != null).Select(m => m.mapParameters.id).ToArray();
        Assert.Equal(["City"], Filled());

        _run.Home.references.mapSelectionArrows!.Find("Right")!.GetComponent<UIButton>()!.Click();
        _run.Host.RunSeconds(MapManager.CAROUSEL_SECONDS + 0.1f);

        // City is still listed after it has slid out: a model once built is kept, and only the
        // newly shown one is added.
        Assert.Equal(["City", "Pirates"], Filled());
    }

    [Fact]
    public void TheRightArrowSlidesTheNextMapInAndMakesItTheMatchsMap()
    {
        WithMapSelection(true);
        _run.Start();
        var arrows = _run.Home.references.mapSelectionArrows!;
        arrows.Find("Right")!.GetComponent<UIButton>()!.Click();
        _run.Host.RunSeconds(MapManager.CAROUSEL_SECONDS + 0.1f);

        Assert.Equal("Pirates", MapManager.Instance!.CurrentMap!.id);
        Assert.Equal(["Pirates"], Shown());
        var pirates = HomeMaps.Instance!.maps.Single(m => m.mapParameters.id == "Pirates");
        // Compared to three decimals, because the map arrives by sliding and must come to rest on
        // its own start position.
        Assert.Equal(pirates.mapParameters.InitialXPos, pirates.mapObject!.LocalPosition.X, 3);
        _run.Host.RunSeconds(2f);
        _run.Home.Play(false);
        // Read after Play, so this covers the id that the next run would find in the settings.
        Assert.Equal("Pirates", Stores.Settings.GetString(Pitmaw.Progression.PlayerData.PLAYER_PREFS_LAST_MAP));
    }
}
