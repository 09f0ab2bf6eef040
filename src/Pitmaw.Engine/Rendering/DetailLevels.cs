using System.Numerics;

namespace Pitmaw.Engine;

/// <summary>
/// The level-of-detail switch of the renderer on its object: <see cref="ManualUpdate"/> picks the mesh level from the
/// object's size seen from the camera (its distance against its size) and hands it to the renderer, which draws it
/// never finer than the quality's <see cref="GraphicsQuality.MaximumLodLevel"/>. Between updates, or switched off,
/// the renderer keeps the last level chosen.
/// </summary>
public sealed class DetailLevels : Component
{
    /// <summary>Reference screen height when no interface has reported one (the portrait window's).</summary>
    private const float DEFAULT_SCREEN_HEIGHT = 960f;

    /// <summary>The level last chosen: 0 is the mesh itself, larger is coarser.</summary>
    public int CurrentLevel { get; private set; }

    /// <summary>Whatever switches this component on and off (its owner decides the kind); null when none does.</summary>
    public Component? Enabler { get; set; }

    protected internal override void OnWake() => Apply(CurrentLevel);

    protected internal override void OnStart() => RenderSet.Of(SceneObject.Runtime).ReportStarted(this);

    /// <summary>Chooses the level for the main camera now; nothing happens without a camera or a mesh.</summary>
    public void ManualUpdate()
    {
        var camera = Camera.Main;
        var renderer = GetComponent<MeshRenderer>();
        if (camera == null || renderer?.Mesh == null) return;
        var (centre, radius) = renderer.WorldBoundingSphere;
        var distance = MathF.Max(Vector3.Distance(centre, camera.Position), 1e-3f);
        var height = CanvasSystem.Of(SceneObject.Runtime).ScreenSize.Y;
        var pixelScale = (height > 0 ? height : DEFAULT_SCREEN_HEIGHT) * 0.5f / MathF.Tan(camera.FieldOfView * GameMath.DEG2_RAD * 0.5f);
        Apply(LevelOfDetail.LevelFor(radius * pixelScale / distance));
    }

    private void Apply(int level)
    {
        CurrentLevel = level;
        if (GetComponent<MeshRenderer>() is { } renderer) renderer.DetailLevel = level;
    }
}
