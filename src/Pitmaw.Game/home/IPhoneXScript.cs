using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Home;

/// <summary>
/// On very tall windows (narrower than 1:2) the listed cameras see 1.214 times as much and the listed screen
/// parts are scaled to <see cref="canvasScale"/>, so nothing is cut off at the sides. Checked once at start.
/// </summary>
public sealed class IPhoneXScript : Component
{
    public const float TALL_ASPECT = 0.5f;
    public const float VIEW_GROWTH = 1.214f;

    public List<UIRect> contentToResize = new();
    public List<Camera> camerasToResize = new();
    public float canvasScale = 1f;

    protected override void OnStart() => Apply(CanvasSystem.Of(SceneObject.Runtime).ScreenSize);

    /// <summary>Adjusts for a screen of <paramref name="size"/> pixels; false when it is not tall enough to need it.</summary>
    public bool Apply(Vector2 size)
    {
        if (size.Y <= 0 || size.X / size.Y >= TALL_ASPECT) return false;
        foreach (var camera in camerasToResize)
        {
            // Our cameras are perspective: the view's height grows by widening the vertical angle.
            var half = MathF.Tan(camera.FieldOfView * GameMath.DEG2_RAD / 2) * VIEW_GROWTH;
            camera.FieldOfView = 2 * MathF.Atan(half) * GameMath.RAD2_DEG;
            foreach (var rect in contentToResize) rect.SceneObject.LocalScale = new Vector3(canvasScale);
        }
        return true;
    }
}
