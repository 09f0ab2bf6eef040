using Pitmaw.Engine;

namespace Pitmaw.World;

/// <summary>A map of the list with its display object on the home screen (none outside home).</summary>
public sealed record MapReference(MapParameters mapParameters, SceneObject? mapObject = null);
