using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle;

namespace Pitmaw.World;

/// <summary>One map of the catalogue.</summary>
public sealed class MapParameters
{
    /// <summary>The map's key: stored in the profile as the last map and sent to analytics.</summary>
    public string id = "";
    /// <summary>Sprite name of the loading screen's picture.</summary>
    public string loadingSprite = "";
    /// <summary>Resting local x of the map's display object in the home carousel, captured when home starts.</summary>
    public float InitialXPos;
    /// <summary>Name of the map's scene, loaded on top of the mode's game scene.</summary>
    public string gameScene = "";
    /// <summary>Name of the map's compact town for the speed run, swallowable in two minutes; empty plays the map's own scene.</summary>
    public string speedRunScene = "";

    /// <summary>The map scene a match of that mode loads.</summary>
    public string SceneFor(string? modeId) =>
        modeId == GameModeIds.SPEED_RUN && !string.IsNullOrEmpty(speedRunScene) ? speedRunScene : gameScene;

    /// <summary>The loading screen's picture (the content's "loading" folder), or null when it is missing.</summary>
    public Sprite? LoadingPicture => string.IsNullOrEmpty(loadingSprite) ? null : Sprite.Get($"loading/{loadingSprite}");

    public override string ToString() => id;
}
