using Pitmaw.Engine;

namespace Pitmaw.Home.Layout;

/// <summary>Fills a map's model on the home stage the first time it is shown, so maps never shown cost nothing.</summary>
public sealed class MapDiorama : Component
{
    public string mapId = "";

    /// <summary>The filled model; null until the map has been shown.</summary>
    public SceneObject? Town { get; private set; }

    protected override void OnWake() => Town ??= MapDioramas.Fill(SceneObject, mapId);
}
