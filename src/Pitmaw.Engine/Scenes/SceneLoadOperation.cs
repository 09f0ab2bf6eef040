namespace Pitmaw.Engine;

/// <summary>
/// A scene loading in the background. Progress climbs to <see cref="ReadyProgress"/> while it prepares and stays
/// there until <see cref="AllowActivation"/> is true and every load started before it has activated; then the
/// scene is built, Progress becomes 1, <see cref="IsDone"/> true and <see cref="Completed"/> is raised.
/// </summary>
public sealed class SceneLoadOperation
{
    /// <summary>Progress of a prepared load waiting for activation.</summary>
    public const float READY_PROGRESS = 0.9f;

    internal SceneLoadOperation(ISceneBuilder builder, SceneLoadMode mode, bool allowActivation)
    {
        Builder = builder;
        Mode = mode;
        AllowActivation = allowActivation;
    }

    internal ISceneBuilder Builder { get; }
    public string SceneName => Builder.Name;
    public int BuildIndex => Builder.BuildIndex;
    public SceneLoadMode Mode { get; }

    /// <summary>0..1; below 1 until the scene has activated.</summary>
    public float Progress { get; internal set; }

    /// <summary>False holds the scene back once prepared.</summary>
    public bool AllowActivation { get; set; }

    public bool IsDone { get; private set; }

    /// <summary>The scene, once activated.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>Raised once, right after the scene activated (handlers added later are not called).</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal void Finish(Scene? scene)
    {
        Scene = scene;
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
