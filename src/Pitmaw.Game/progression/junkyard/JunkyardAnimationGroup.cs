using Pitmaw.Engine;

namespace Pitmaw.Progression.Junkyard;

/// <summary>One town's pile of junk, small and big; exactly one of the two shows.</summary>
public sealed class JunkyardAnimationGroup : Component
{
    public SceneObject? smallAnimation;
    public SceneObject? bigAnimation;

    public void SetAnim(bool big)
    {
        smallAnimation?.SetActive(!big);
        bigAnimation?.SetActive(big);
    }
}
