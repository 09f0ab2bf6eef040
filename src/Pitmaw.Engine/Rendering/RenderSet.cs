namespace Pitmaw.Engine;

/// <summary>What a runtime has to draw: its enabled renderers, ground openings, cameras and particle emitters, kept as they change.</summary>
public sealed class RenderSet
{
    internal SlotList<MeshRenderer> RendererSlots { get; } = new();
    internal SlotList<GroundOpening> OpeningSlots { get; } = new();
    internal List<Camera> CameraList { get; } = new();
    internal SlotList<ParticleEmitter> EmitterSlots { get; } = new();

    /// <summary>Raised by each level-of-detail component when it starts, for whoever runs their updates.</summary>
    public event Action<DetailLevels>? DetailLevelsStarted;

    internal void ReportStarted(DetailLevels lod) => DetailLevelsStarted?.Invoke(lod);

    public static RenderSet Of(Runtime runtime) => runtime.Registry.GetOrAdd(static () => new RenderSet());

    /// <summary>Enabled renderers in no particular order (check <see cref="MeshRenderer.IsDrawn"/>).</summary>
    public IReadOnlyList<MeshRenderer> Renderers => RendererSlots.Items;
    public IReadOnlyList<GroundOpening> Openings => OpeningSlots.Items;
    /// <summary>Enabled cameras, oldest first.</summary>
    public IReadOnlyList<Camera> Cameras => CameraList;
    /// <summary>Enabled particle emitters in no particular order.</summary>
    public IReadOnlyList<ParticleEmitter> Emitters => EmitterSlots.Items;
}
