using Pitmaw.Engine;

namespace Korvane.UI;

/// <summary>
/// What a screen tells the navigator about one of its buttons. Every interactable button the pointer could press
/// is reachable without it; this marks the one focused first, the one Escape (or B) presses, buttons to pass over,
/// and elements that left/right adjust instead of leaving (a volume track).
/// </summary>
public sealed class VaskNavigable : Component
{
    /// <summary>Focused first when its screen comes up.</summary>
    public bool isDefault;
    /// <summary>The back action presses it (a popup's close, the pause's resume).</summary>
    public bool isBack;
    /// <summary>Never focused (a full-screen backdrop that only closes).</summary>
    public bool skip;
    /// <summary>Left/right change the element by one step (−1 or +1) instead of moving the focus.</summary>
    public Action<int>? adjust;

    public static VaskNavigable Of(SceneObject obj) => obj.GetComponent<VaskNavigable>() ?? obj.AddComponent<VaskNavigable>();

    /// <summary>Marks the button Escape and B press on its screen.</summary>
    public static T Back<T>(T button) where T : Component
    {
        Of(button.SceneObject).isBack = true;
        return button;
    }

    /// <summary>Marks the button focused first on its screen.</summary>
    public static T Default<T>(T button) where T : Component
    {
        Of(button.SceneObject).isDefault = true;
        return button;
    }
}
