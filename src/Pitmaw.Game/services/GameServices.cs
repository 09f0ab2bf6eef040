using Pitmaw.Engine;

namespace Pitmaw.Services;

/// <summary>
/// Run-wide services (sound, ads, analytics, profile…) file themselves in the current run's registry under the
/// interface the match talks to. A missing one means the step is skipped, and the run's log says so once.
/// </summary>
public static class GameServices
{
    public static T? Get<T>() where T : class => Runtime.Current?.Registry.Require<T>();

    public static void Register<T>(T service) where T : class => Runtime.Current?.Registry.Set(service);

    /// <summary>Takes <paramref name="service"/> away again, unless another has replaced it since.</summary>
    public static void Unregister<T>(T service) where T : class => Runtime.Current?.Registry.Remove(service);

    /// <summary>State that lives as long as the current runtime, made on first use (tests run many runtimes).</summary>
    public static T PerRuntime<T>() where T : class, new() => Runtime.RequireCurrent().Registry.GetOrAdd(static () => new T());
}
