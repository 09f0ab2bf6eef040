using Pitmaw.Engine;

namespace Pitmaw;

/// <summary>
/// A manager that exists once for the whole run, filed in the run's registry under its type. The first one to
/// wake is kept across scene loads; a later one (arriving with a reloaded scene) removes its own object.
/// <see cref="Instance"/> is a view onto the current run's registry. A manager leaves the registry when it is
/// removed; one whose subclass skips that still reads as none once destroyed.
/// </summary>
public abstract class RunWideManager<T> : Component where T : RunWideManager<T>, new()
{
    /// <summary>The kept manager of the current run, or null when none has woken.</summary>
    public static T? Instance => Runtime.Current?.Registry.Get<T>() is { IsDestroyed: false } kept ? kept : null;

    /// <summary>A fresh manager on a new kept object, for managers that are made on first use.</summary>
    protected static T CreateKept(string objectName)
    {
        var holder = new SceneObject(objectName);
        holder.KeepAlive();
        return holder.AddComponent<T>();
    }

    protected override void OnWake()
    {
        var registry = SceneObject.Runtime.Registry;
        if (registry.Get<T>() is { IsDestroyed: false } kept && kept != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        registry.Set((T)this);
        if (!SceneObject.Root.KeepAcrossScenes) SceneObject.Root.KeepAlive();
    }

    protected override void OnRemoved() => SceneObject.Runtime.Registry.Remove((T)this);
}
