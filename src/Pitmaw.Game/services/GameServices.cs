using Pitmaw.Engine;

namespace Pitmaw.Services;

/// <summary>
/// Run-wide services (sound, ads, analytics, profile…) register themselves on the current runtime under the
/// interface the match talks to; a missing one means the step is skipped.
/// </summary>
public static class GameServices
{
    public static T? Get<T>() where T : class => Runtime.Current?.GetService<T>();

    public static void Register<T>(T service) where T : class => Runtime.Current?.SetService(service);

    /// <summary>Takes <paramref name="service"/> away again, unless another has replaced it since.</summary>
    public static void Unregister<T>(T service) where T : class
    {
        if (ReferenceEquals(Get<T>(), service)) Runtime.Current?.RemoveService<T>();
    }

    /// <summary>State that lives as long as the current runtime, made on first use (tests run many runtimes).</summary>
    public static T PerRuntime<T>() where T : class, new()
    {
        var runtime = Runtime.RequireCurrent();
        var state = runtime.GetService<T>();
        if (state == null) runtime.SetService(state = new T());
        return state;
    }
}
