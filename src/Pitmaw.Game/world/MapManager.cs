using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Services;
using Pitmaw.Services.Settings;
using Pitmaw.Progression;
using Pitmaw.Scenes;

namespace Pitmaw.World;

/// <summary>
/// Knows the map of the next match: picks it when the home screen starts, preloads its scenes, restores it from the
/// profile and turns the home carousel. Kept for the whole run.
/// </summary>
public sealed class MapManager : RunWideManager<MapManager>
{
    /// <summary>The run's MapManager; null when the run has none or it was removed.</summary>
    public static MapManager? Instance => Live;

    /// <summary>How far a map slides in or out of the carousel, along its local x.</summary>
    public const float CAROUSEL_SLIDE = 100f;
    public const float CAROUSEL_SECONDS = 1f;
    /// <summary>Players with this much experience or less always play the first map.</summary>
    public const int FIRST_MAP_MAX_XP = 4;

    private List<MapReference>? _maps;
    private bool _mapsHandedOver;
    private int _mapsRecordsVersion;
    // The profile's map as restored at application start, before start-up had tuned the settings.
    private bool _lastMapRestored;
    private string? _lastMapId;

    public int CurrentMapIndex { get; private set; } = -1;
    public MapParameters? CurrentMap { get; set; }

    /// <summary>
    /// The map list in catalogue order; entry 0 is the first map. Until the home screen hands over its list, the
    /// authored catalogue as the current settings offer it: built again once start-up has replaced them.
    /// </summary>
    public IReadOnlyList<MapReference> Maps => MapList;

    private List<MapReference> MapList
    {
        get
        {
            var version = ABTestLoader.Instance.RecordsVersion;
            if (_maps != null && (_mapsHandedOver || _mapsRecordsVersion == version)) return _maps;
            _mapsRecordsVersion = version;
            _maps = MapCatalogue.Offered(MapCatalogue.Create(), ABTestLoader.Instance.generalConfig.IsMapSelectionEnabled)
                .Select(m => new MapReference(m)).ToList();
            // The restore at start ran against the built-in settings; the remote ones may offer that map after all.
            if (_lastMapRestored) ApplyLastMap();
            return _maps;
        }
    }

    /// <summary>Replaces the map list (the home screen hands over its maps with their display objects).</summary>
    public void UseMaps(IEnumerable<MapReference> maps)
    {
        // The carousel's place is kept on the same map, wherever it sits in the new list.
        var old = MapList;
        var placeId = CurrentMapIndex >= 0 && CurrentMapIndex < old.Count ? old[CurrentMapIndex].mapParameters.id : _lastMapId;
        _maps = maps.ToList();
        _mapsHandedOver = true;
        CurrentMapIndex = _maps.FindIndex(m => m.mapParameters.id == placeId);
        if (CurrentMap != null) CurrentMap = _maps.FirstOrDefault(m => m.mapParameters.id == CurrentMap.id)?.mapParameters ?? CurrentMap;
    }

    /// <summary>The first map with that id, or the first map when none has it.</summary>
    public MapParameters? GetMapWithId(string? id) =>
        MapList.FirstOrDefault(m => m.mapParameters.id == id)?.mapParameters ?? MapList.FirstOrDefault()?.mapParameters;

    public void SetLastMap(string? id)
    {
        _lastMapId = id;
        _lastMapRestored = true;
        ApplyLastMap();
    }

    private void ApplyLastMap()
    {
        CurrentMap = GetMapWithId(_lastMapId);
        CurrentMapIndex = MapList.FindIndex(m => m.mapParameters.id == _lastMapId);
    }

    /// <summary>Chooses the map of the next match and, unless the player picks maps, preloads its scenes.</summary>
    public void PrepareNextMap()
    {
        var profile = GameServices.Get<IMapProfile>();
        CurrentMap = profile is { Xp: > FIRST_MAP_MAX_XP } ? GetRandomMap() : MapList.FirstOrDefault()?.mapParameters;
        if (ABTestLoader.Instance.generalConfig.IsMapSelectionEnabled || CurrentMap == null) return;
        var preloader = GameServices.Get<IScenePreloader>();
        var mode = GameModeManager.Instance?.CurrentMode;
        if (preloader == null || mode == null)
        {
            Log.Warning("No scene queue or game mode: the match scenes load when the match starts");
            return;
        }
        preloader.PreLoadScene(mode.gameScene, SceneLoadMode.Single);
        preloader.PreLoadScene(CurrentMap.SceneFor(mode.id), SceneLoadMode.Additive);
    }

    /// <summary>A map drawn at random; with map selection on, the profile's last map instead.</summary>
    public MapParameters? GetRandomMap()
    {
        if (MapList.Count == 0) return null;
        var index = GameRandom.Range(0, MapList.Count);
        if (ABTestLoader.Instance.generalConfig.IsMapSelectionEnabled)
        {
            var last = GameServices.Get<IMapProfile>()?.LastMap;
            var stored = MapList.FindIndex(m => m.mapParameters.id == last);
            if (stored < 0) Log.Error($"The last map '{last}' is not in the map list");
            else index = stored;
        }
        return MapList[index].mapParameters;
    }

    public void MoveNextMap() => MoveMap(+1);
    public void MovePreviousMap() => MoveMap(-1);

    private void MoveMap(int step)
    {
        if (MapList.Count == 0) return;
        var slide = -step * CAROUSEL_SLIDE;
        if (CurrentMapIndex >= 0 && CurrentMapIndex < MapList.Count && MapList[CurrentMapIndex].mapObject is { } old)
            Tweens.MoveLocal(old, old.LocalPosition + new Vector3(slide, 0, 0), CAROUSEL_SECONDS)
                .OnComplete(() => old.SetActive(false));
        CurrentMapIndex = ((CurrentMapIndex + step) % MapList.Count + MapList.Count) % MapList.Count;
        var next = MapList[CurrentMapIndex];
        CurrentMap = next.mapParameters;
        if (next.mapObject is not { } shown)
        {
            MapSelect.Instance?.EndAnimation();
            return;
        }
        shown.SetActive(true);
        var rest = shown.LocalPosition with { X = next.mapParameters.InitialXPos };
        shown.LocalPosition = rest with { X = rest.X - slide };
        Tweens.MoveLocal(shown, rest, CAROUSEL_SECONDS).OnComplete(() => MapSelect.Instance?.EndAnimation());
    }
}
