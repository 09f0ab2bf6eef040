using Pitmaw.Engine;

namespace Pitmaw;

/// <summary>
/// A manager that exists once for the whole run, filed in the run's registry under its type. The run's start
/// makes it (<see cref="AddOnce"/>); a later one (arriving with a reloaded scene) removes its own object. Each
/// manager declares its static <c>Instance</c> as one of the two reads below; neither ever makes one.
/// </summary>
public abstract class RunWideManager<T> : Component where T : RunWideManager<T>, new()
{
    /// <summary>The kept manager of the current run; null when the run has none or it was removed.</summary>
    protected static T? Live => Runtime.Current?.Registry.Live<T>();

    /// <summary>
    /// The kept manager of a service the game cannot go without; reading it in a run whose start did not make it
    /// is a fault, said plainly.
    /// </summary>
    protected static T MadeByStart => Live
        ?? throw new InvalidOperationException($"No {typeof(T).Name} in this run: the run's start makes it (RunWideServices).");

    /// <summary>The run's manager, put on a new kept object named <paramref name="objectName"/> when the run has none yet.</summary>
    public static T AddOnce(string objectName) => Live ?? new SceneObject(objectName).AddComponent<T>();

    /// <summary>Whether this later manager takes the kept one's place instead of removing itself; by default it never does.</summary>
    protected virtual bool Replaces(T kept) => false;

    protected override void OnWake()
    {
        var registry = SceneObject.Runtime.Registry;
        if (registry.Get<T>() is { IsDestroyed: false } kept && kept != this)
        {
            if (!Replaces(kept))
            {
                SceneObject.Destroy(SceneObject);
                return;
            }
            SceneObject.Destroy(kept.SceneObject);
        }
        registry.Set((T)this);
        if (!SceneObject.Root.KeepAcrossScenes) SceneObject.Root.KeepAlive();
    }

    protected override void OnRemoved() => SceneObject.Runtime.Registry.Remove((T)this);
}
