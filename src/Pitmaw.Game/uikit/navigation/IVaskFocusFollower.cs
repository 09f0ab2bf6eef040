using Pitmaw.Engine;

namespace Korvane.UI;

/// <summary>
/// A component above focusable elements that wants to know when the keys' focus moves onto one of them: a
/// snapping list brings that item to the middle, so a partly hidden card becomes the shown one.
/// </summary>
public interface IVaskFocusFollower
{
    void FocusMovedTo(SceneObject element);
}
