using System.Numerics;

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

    /// <summary>Sphere around the mesh at the object's placement (largest axis scale); zero without a mesh.</summary>
    public (Vector3 Centre, float Radius) WorldBoundingSphere =>
        Mesh == null ? (Position, 0f) : BoundingSphere(Mesh, SceneObject.LocalToWorld);

    /// <summary>Sphere around a mesh's bounds placed by a world matrix.</summary>
    public static (Vector3 Centre, float Radius) BoundingSphere(Mesh mesh, in Matrix4x4 world)
    {
        var scale = MathF.Sqrt(MathF.Max(
            new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).LengthSquared(),
                new Vector3(world.M31, world.M32, world.M33).LengthSquared())));
        return (Vector3.Transform(mesh.BoundsCenter, world), mesh.BoundsSize.Length() * 0.5f * scale);
    }

    /// <summary>
    /// The mesh level a level-of-detail component chose (<see cref="DetailLevels"/>), drawn no finer than the quality's
    /// <see cref="GraphicsQuality.MaximumLodLevel"/>; null lets the renderer choose by size on screen every frame.
    /// </summary>
    public int? DetailLevel { get; set; }

    /// <summary>Whether a camera saw it in the last drawn frame (never true without a window).</summary>
    public bool IsInView { get; private set; }

    /// <summary>Raised when <see cref="IsInView"/> changes, with the new value.</summary>
    public event Action<bool>? InViewChanged;

    /// <summary>The drawing host tells, every frame, whether the renderer was in view.</summary>
    public void ReportInView(bool inView)
    {
        if (inView == IsInView) return;
        IsInView = inView;
        InViewChanged?.Invoke(inView);
    }

    /// <summary>Whether the renderer would be drawn now.</summary>
    public bool IsDrawn => Visible && Mesh != null && IsActiveAndEnabled;

    int ISlotted.Slot { get; set; } = -1;

    protected internal override void OnEnabled() => RenderSet.Of(SceneObject.Runtime).RendererSlots.Add(this);
    protected internal override void OnDisabled()
    {
        RenderSet.Of(SceneObject.Runtime).RendererSlots.Remove(this);
        ReportInView(false);
    }
}
