using Pitmaw.Engine;

namespace Pitmaw.Progression.Skins;

/// <summary>A part of a skin model that changes with the hole's size ratio, between two authored bounds.</summary>
public abstract class SkinResizeListener : Component
{
    /// <summary>The part that changes; the listener's own object when none is set.</summary>
    public SceneObject? target;

    protected SceneObject Target => target ?? SceneObject;

    public abstract void OnSizeChanged(float ratio);

    /// <summary>Linear blend from the first bound to the second, not clamped: phases past the top size keep growing.</summary>
    protected static float Blend(float first, float second, float ratio) => GameMath.LerpUnclamped(first, second, ratio);
}
