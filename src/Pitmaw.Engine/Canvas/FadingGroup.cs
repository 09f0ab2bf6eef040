namespace Pitmaw.Engine;

/// <summary>
/// Fades and gates a whole subtree of the interface: alpha multiplies every graphic below (nested groups
/// multiply), a non-interactable group keeps taking presses but its buttons do not react, and a group that
/// does not block input lets presses through to whatever lies below.
/// </summary>
public sealed class FadingGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = GameMath.Clamp01(float.IsNaN(value) ? 0 : value);
    }

    public bool Interactable { get; set; } = true;
    public bool BlocksInput { get; set; } = true;
}
