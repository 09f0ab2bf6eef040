namespace Pitmaw.Engine;

/// <summary>
/// A circle cut out of every ground renderer around its object's position, with a dark shaft drawn below it
/// (the picture of a hole; its physics is separate).
/// </summary>
public sealed class GroundOpening : Component, ISlotted
{
    public float Radius { get; set; } = 1f;

    /// <summary>How far the drawn shaft reaches below the opening.</summary>
    public float Depth { get; set; } = 8f;

    int ISlotted.Slot { get; set; } = -1;

    protected internal override void OnEnabled() => RenderSet.Of(SceneObject.Runtime).OpeningSlots.Add(this);
    protected internal override void OnDisabled() => RenderSet.Of(SceneObject.Runtime).OpeningSlots.Remove(this);
}
