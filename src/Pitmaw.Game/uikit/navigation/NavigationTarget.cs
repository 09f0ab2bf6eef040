using System.Numerics;
using Pitmaw.Engine;

namespace Korvane.UI;

/// <summary>One element the navigator can focus this frame, with where it shows on screen (pixels, y down).</summary>
internal readonly record struct NavigationTarget(SceneObject Element, UIButton? Button, UITextInput? Field, VaskNavigable? Marks, RectF Screen)
{
    public Vector2 Centre => Screen.Center;
    public bool IsBack => Marks is { isBack: true };
    public bool IsDefault => Marks is { isDefault: true };
    public bool Focusable => Marks is not { skip: true };
    public Action<int>? Adjust => Marks?.adjust;
}
