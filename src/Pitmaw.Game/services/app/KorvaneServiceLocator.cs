using Pitmaw.Engine;

namespace Pitmaw.Services;

/// <summary>
/// Where the game reaches its advertising, analytics and purchase services without searching for them: each
/// member (in the service's own part of this class) is a view onto the current run's registry, where the
/// service filed itself when it woke.
/// </summary>
public static partial class KorvaneServiceLocator
{
    /// <summary>The current run's service of type <typeparamref name="T"/>; null, and said once per run, when it has none.</summary>
    public static T? Live<T>() where T : Component => Runtime.Current?.Registry.Require<T>();
}
