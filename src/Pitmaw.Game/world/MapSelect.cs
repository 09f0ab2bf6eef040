/*
 * Turns arrow presses into moves of the map manager, with AnimationRunning as the lock between
 * them. Navigate takes the lock, and it stays taken until EndAnimation or the public setter clears
 * it.
 */
using Pitmaw.Engine;
using Pitmaw.Services.Settings;

namespace Pitmaw.World;

/// <summary>The carousel's arrows: one press moves one map; presses during the slide are ignored.</summary>
public sealed class MapSelect : Component
{
    public static MapSelect? Instance => Runtime.Current?.Registry.Live<MapSelect>();

    public bool AnimationRunning { get; set; }

    protected override void OnWake()
    {
        SceneObject.Runtime.Registry.Set<MapSelect>(this);
        if (ABTestLoader.Instance.generalConfig.IsMapSelectionEnabled) return;
        SceneObject.SetActive(false);
        SceneObject.Destroy(SceneObject);
    }

    protected override void OnRemoved()
    {
        SceneObject.Runtime.Registry.Remove<MapSelect>(this);
    }

    public void NavigateLeft() => Navigate(m => m.MovePreviousMap());
    public void NavigateRight() => Navigate(m => m.MoveNextMap());

    /// <summary>The slide has come to rest.</summary>
    public void EndAnimation() => AnimationRunning = false;

    private void Navigate(Action<MapManager> move)
    {
        if (AnimationRunning) return;
        // Locked before the move, so a move that calls EndAnimation straight away still leaves the
        // arrows free.
        AnimationRunning = true;
        var manager = MapManager.Instance;
        if (manager == null)
        {
            // Without a manager no move is made, so keeping the lock would block later presses.
            AnimationRunning = false;
            return;
        }
        move(manager);
    }
}
