namespace Pitmaw.Engine;

/// <summary>Draws a mesh at its object's placement. Only active, enabled and visible renderers with a mesh are drawn.</summary>
public sealed class MeshRenderer : Component, ISlotted
{
    public Mesh? Mesh { get; set; }
    public Material? SharedMaterial { get; set; }

    /// <summary>Colour for this renderer alone; null falls back to the shared material's colour.</summary>
    public Color? ColorOverride { get; set; }

    public bool Visible { get; set; } = true;

    /// <summary>Ground surfaces get every <see cref="GroundOpening"/> cut out of them.</summary>
    public bool IsGround { get; set; }

    /// <summary>The colour it is drawn with, alpha included (solid surfaces are drawn with alpha 1).</summary>
    public Color DrawColor
    {
        get
        {
            var color = ColorOverride ?? SharedMaterial?.Color ?? Color.White;
            return color with { A = IsSeeThrough ? GameMath.Clamp01(SharedMaterial!.Alpha) * color.A : 1f };
        }
    }

    public bool IsSeeThrough => SharedMaterial?.SeeThrough == true;

    /// <summary>Whether the renderer would be drawn now.</summary>
    public bool IsDrawn => Visible && Mesh != null && IsActiveAndEnabled;

    int ISlotted.Slot { get; set; } = -1;

    protected internal override void OnEnabled() => RenderSet.Of(SceneObject.Runtime).RendererSlots.Add(this);
    protected internal override void OnDisabled() => RenderSet.Of(SceneObject.Runtime).RendererSlots.Remove(this);
}
