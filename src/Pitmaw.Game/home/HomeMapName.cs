using Pitmaw.Engine;
using Pitmaw.Services.Texts;
using Pitmaw.World;

namespace Pitmaw.Home;

/// <summary>The current map's name under the carousel, in the run's language; it follows the arrows' picks.</summary>
public sealed class HomeMapName : Component
{
    public UIText? label;
    private MapParameters? _shown;
    private bool _drawn;

    protected override void OnFrame()
    {
        var map = MapManager.Instance?.CurrentMap;
        if (label == null || (_drawn && map == _shown)) return;
        (_shown, _drawn) = (map, true);
        label.Text = map == null ? "" : LocalizationManager.GetTranslation(KeyOf(map));
    }

    /// <summary>The table key of a map's name: "TXT_MAP_" and its id in capitals.</summary>
    public static string KeyOf(MapParameters map) => "TXT_MAP_" + map.id.ToUpperInvariant();
}
