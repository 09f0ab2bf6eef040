using Pitmaw.Engine;
using Pitmaw.World.Towns;

namespace Pitmaw.World;

/// <summary>The routes of a map that moving traffic and walkers follow, in the map's own space.</summary>
public sealed class MapPaths : Component
{
    public IReadOnlyList<TownPath> paths = Array.Empty<TownPath>();
}
