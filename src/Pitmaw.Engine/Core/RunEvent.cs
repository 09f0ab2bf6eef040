namespace Pitmaw.Engine;

/// <summary>
/// The listeners of a static "one of these became active" event, kept per run in its registry: a component
/// raising it reaches the listeners of its own run only.
/// </summary>
internal sealed class RunEvent<T> where T : class
{
    public Action<T>? Handlers;

    public static RunEvent<T> Of(Runtime runtime) => runtime.Registry.GetOrAdd(static () => new RunEvent<T>());

    public static void Raise(T item, Runtime runtime) => runtime.Registry.Get<RunEvent<T>>()?.Handlers?.Invoke(item);
}
