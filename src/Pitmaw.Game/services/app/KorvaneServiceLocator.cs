using Pitmaw.Engine;

namespace Pitmaw.Services;

/// <summary>
/// Where the game reaches its advertising, analytics and purchase services without searching for them.
/// Each service registers itself here when it wakes, in its own part of this class.
/// A service left over from a finished run (tests make many) reads as none.
/// </summary>
public static partial class KorvaneServiceLocator
{
    /// <summary>The registered service when it belongs to the running game, else null.</summary>
    public static T? Live<T>(T? service) where T : Component => RunScope.IsLive(service) ? service : null;
}
