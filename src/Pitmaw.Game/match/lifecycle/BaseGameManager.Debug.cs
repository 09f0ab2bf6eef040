/*
 * Switches off the children of two tagged parents, and forces the current hole to die or change
 * level.
 */
using Pitmaw.Engine;

namespace Pitmaw.Match.Lifecycle;

public abstract partial class BaseGameManager
{
    public const string EVENT_POSITIONS_TAG = "EventPositions";
    public const string EVENT_ITEMS_TAG = "EventItems";

    /// <summary>Hides the chest spots and items of the event variant in any other match.</summary>
    public void DisableEventObjects()
    {
        HideChildren(SceneObject.Runtime.FindWithTag(EVENT_POSITIONS_TAG));
        HideChildren(SceneObject.Runtime.FindWithTag(EVENT_ITEMS_TAG));
    }

    private static void HideChildren(SceneObject? parent)
    {
        if (parent == null) return;
        // Only the direct children are switched off; the parent keeps its own state.
        foreach (var child in parent.Children) child.SetActive(false);
    }

    /// <summary>
    /// Without a current hole, this and the two level setters below do nothing.
    /// </summary>
    public void KillPlayer() => _currentHole?.Die(respawn: true);

    public void MaxPlayerSize() => _currentHole?.SetLevel(Hole.HOLE_LEVEL_MAX, false, 0);

    public void MinPlayerSize() => _currentHole?.SetLevel(0, false, 0);
}
