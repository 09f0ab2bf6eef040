using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Match;

/// <summary>The ranking leader's crown: rises and grows with the hole and turns slowly.</summary>
public class HoleCrown : Component
{
    private static readonly Vector3 HighestPosition = new(0, 15, 0);
    private const float MIN_SCALE = 0.35f;
    private const float MAX_SCALE = 3.25f;

    [AuthoredData]
    public sealed class EditorReferences
    {
        /// <summary>Degrees per second about the crown's own up axis.</summary>
        public float rotationSpeed = 90f;
        public SceneObject? crownObject;
    }

    public EditorReferences references = new();

    private SceneObject Crown => references.crownObject ?? SceneObject;

    /// <summary>Places and scales the crown for a size ratio (0 at the smallest hole, 1 at the largest).</summary>
    public void SetSize(float ratio)
    {
        Crown.LocalPosition = Vector3.Lerp(Vector3.Zero, HighestPosition, GameMath.Clamp01(ratio));
        Crown.LocalScale = new Vector3(GameMath.Lerp(MIN_SCALE, MAX_SCALE, ratio));
    }

    protected override void OnFrame()
    {
        Crown.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY,
            references.rotationSpeed * Time.DeltaTime * GameMath.DEG2_RAD);
    }
}
