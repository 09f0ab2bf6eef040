using Pitmaw.Engine;

namespace Pitmaw;

/// <summary>
/// A manager that exists once for the whole run. The first one to wake is kept across scene loads;
/// a later one (arriving with a reloaded scene) removes its own object. Before any has woken,
/// <see cref="Instance"/> adopts the first active one found in the loaded scenes.
/// </summary>
public abstract class RunWideManager<T> : Component where T : RunWideManager<T>, new()
{
    private static T? _instance;

    /// <summary>The kept manager, or null when no scene holds one.</summary>
    public static T? Instance
    {
        get
        {
            if (IsLive(_instance)) return _instance;
            _instance = null;
            var found = Runtime.Current?.FindComponent<T>();
            if (found != null) found.Adopt();
            return _instance;
        }
    }

    /// <summary>A fresh manager on a new kept object, for managers that are made on first use.</summary>
    protected static T CreateKept(string objectName)
    {
        var holder = new SceneObject(objectName);
        holder.KeepAlive();
        return holder.AddComponent<T>();
    }

    protected override void OnWake()
    {
        if (IsLive(_instance) && _instance != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        Adopt();
    }

    private void Adopt()
    {
        _instance = (T)this;
        if (!SceneObject.Root.KeepAcrossScenes) SceneObject.Root.KeepAlive();
    }

    // A manager of a finished runtime (tests make many) counts as none.
    private static bool IsLive(T? manager) =>
        manager is { IsDestroyed: false, IsAttached: true } && manager.SceneObject.Runtime == Runtime.Current;
}
