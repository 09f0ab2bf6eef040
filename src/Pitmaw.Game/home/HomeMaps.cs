using Pitmaw.Engine;
using Pitmaw.Services.Settings;
using Pitmaw.World;

namespace Pitmaw.Home;

/// <summary>
/// The maps' display objects on the home screen, in catalogue order. Its list is the map list the map manager
/// chooses from, so the map that only exists with map selection is dropped here when selection is off.
/// </summary>
public sealed class HomeMaps : Component
{
    public sealed class MapReference
    {
        public SceneObject? mapObject;
        public MapParameters mapParameters = new();
    }

    public static HomeMaps? Instance => Runtime.Current?.Registry.Live<HomeMaps>();

    public MapReference[] maps = [];

    protected override void OnWake()
    {
        SceneObject.Runtime.Registry.Set<HomeMaps>(this);
        if (ABTestLoader.Instance.generalConfig.IsMapSelectionEnabled) return;
        foreach (var dropped in maps.Where(m => m.mapParameters.id == MapCatalogue.SELECTION_ONLY_MAP))
            dropped.mapObject?.SetActive(false);
        maps = maps.Where(m => m.mapParameters.id != MapCatalogue.SELECTION_ONLY_MAP).ToArray();
    }

    protected override void OnRemoved()
    {
        SceneObject.Runtime.Registry.Remove<HomeMaps>(this);
    }

    protected override void OnStart()
    {
        var manager = MapManager.Instance;
        if (manager == null)
        {
            Log.Error("HomeMaps: no map manager; was the first scene skipped?");
            return;
        }
        manager.UseMaps(maps.Select(m => new World.MapReference(m.mapParameters, m.mapObject)));
        manager.PrepareNextMap();
        foreach (var map in maps)
        {
            map.mapObject?.SetActive(map.mapParameters == manager.CurrentMap);
            if (map.mapObject != null) map.mapParameters.InitialXPos = map.mapObject.LocalPosition.X;
        }
    }
}
