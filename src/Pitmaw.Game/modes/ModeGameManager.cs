using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Progression.Skins;
using Pitmaw.Services;

namespace Pitmaw.Modes;

/// <summary>
/// What the three mode managers share around <see cref="BaseGameManager"/>: their own typed instance, and a start
/// that only opens a match when the run's first scene came before it.
/// </summary>
public abstract partial class ModeGameManager<TSelf> : BaseGameManager where TSelf : ModeGameManager<TSelf>
{
    public const int START_SCENE_INDEX = 0;

    /// <summary>The running manager of this mode.</summary>
    public static TSelf? InstanceMode => Runtime.Current?.Registry.Live<TSelf>();

    /// <summary>The skins the holes may wear: the catalogue of the game scene (none when it has no skin manager).</summary>
    protected static IReadOnlyList<SkinParameters> SceneSkins => SkinManager.Instance?.Skins ?? [];

    /// <summary>How the log names this match ("the timer match").</summary>
    protected abstract string MatchName { get; }

    protected override void OnWake()
    {
        base.OnWake();
        SceneObject.Runtime.Registry.Set((TSelf)this);
    }

    protected override void OnStart()
    {
        // Opened on its own, the game scene has no run behind it: start the run properly instead.
        if (App.Instance == null)
        {
            Log.Warning($"{char.ToUpperInvariant(MatchName[0])}{MatchName[1..]} was opened without the run's first scene; loading it instead.");
            SceneLoading.Load(START_SCENE_INDEX);
            return;
        }
        GameInit();
    }

    protected override void OnRemoved()
    {
        base.OnRemoved();
        SceneObject.Runtime.Registry.Remove((TSelf)this);
    }
}
