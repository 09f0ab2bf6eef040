namespace Pitmaw.Engine;

/// <summary>
/// A runtime's scene loading: the registry, loads done at once, and background loads ticked once a frame.
/// Background loads prepare over <see cref="PrepareFrames"/> frames, then activate in the order they were
/// started, each only once its activation is allowed.
/// </summary>
public sealed class SceneLoads : IFrameTicker
{
    /// <summary>Frames a background load takes to prepare.</summary>
    public const int PREPARE_FRAMES = 2;

    private readonly Runtime _runtime;
    private readonly List<(SceneLoadOperation Operation, int Frames)> _pending = new();

    internal SceneLoads(Runtime runtime) => _runtime = runtime;

    public SceneRegistry Registry { get; } = new();

    /// <summary>Background loads not yet activated, oldest first.</summary>
    public IEnumerable<SceneLoadOperation> Pending => _pending.Select(p => p.Operation);

    /// <summary>Raised after a scene is built.</summary>
    public event Action<Scene, SceneLoadMode>? SceneLoaded;

    public Scene? Load(ISceneBuilder builder, SceneLoadMode mode) => Activate(builder, mode);

    public SceneLoadOperation LoadAsync(ISceneBuilder builder, SceneLoadMode mode)
    {
        var operation = new SceneLoadOperation(builder, mode, allowActivation: true);
        _pending.Add((operation, 0));
        return operation;
    }

    public void Tick(TimeState time)
    {
        for (var i = 0; i < _pending.Count; i++)
        {
            var (operation, frames) = _pending[i];
            if (frames >= PREPARE_FRAMES) continue;
            frames++;
            _pending[i] = (operation, frames);
            operation.Progress = SceneLoadOperation.READY_PROGRESS * frames / PREPARE_FRAMES;
        }
        // Held loads keep their place: nothing behind the first unready or held load activates.
        while (_pending.Count > 0 && _pending[0].Frames >= PREPARE_FRAMES && _pending[0].Operation.AllowActivation)
        {
            var operation = _pending[0].Operation;
            _pending.RemoveAt(0);
            var scene = Activate(operation.Builder, operation.Mode);
            try
            {
                operation.Finish(scene);
            }
            catch (Exception e)
            {
                Log.Error($"A handler of the load of '{operation.SceneName}' failed: {e}");
                if (_runtime.RethrowComponentErrors) throw;
            }
        }
    }

    /// <summary>Drops a pending load; it never activates.</summary>
    public void Forget(SceneLoadOperation operation) => _pending.RemoveAll(p => p.Operation == operation);

    private Scene? Activate(ISceneBuilder builder, SceneLoadMode mode)
    {
        var previous = _runtime.ActiveScene;
        var scene = _runtime.CreateScene(builder.Name, builder.BuildIndex);
        // The new scene is active first, so unloading the old ones does not open a placeholder scene.
        _runtime.SetActiveScene(scene);
        if (mode == SceneLoadMode.Single)
            foreach (var loaded in _runtime.LoadedScenes.ToArray())
                if (loaded != scene) _runtime.UnloadSceneNow(loaded);
        StartupTimeline.Mark($"scene '{builder.Name}' building");
        try
        {
            builder.Build(scene);
        }
        catch (Exception e)
        {
            Log.Error($"Scene '{builder.Name}' failed to build: {e}");
            if (_runtime.RethrowComponentErrors) throw;
        }
        if (mode == SceneLoadMode.Additive && previous.IsLoaded) _runtime.SetActiveScene(previous);
        SceneLoaded?.Invoke(scene, mode);
        StartupTimeline.Mark($"scene '{builder.Name}' built");
        return scene;
    }
}
