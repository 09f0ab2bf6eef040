using Pitmaw.Engine;

namespace Pitmaw.Match;

/// <summary>
/// Builds a match's camera: the main camera with its follow rig, the camera facade and the see-through
/// search with its material. Scenes call <see cref="Build"/> once, then <see cref="Follow"/> for the player's hole.
/// </summary>
public static class MatchCameraRig
{
    public const float ROTATION_DAMPING = 3f;
    public const float HEIGHT_DAMPING = 2f;
    public const float SEE_THROUGH_ALPHA = 0.3f;

    public static readonly Color SeeThroughColor = new(0.85f, 0.92f, 1f);

    public static CameraManager Build()
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MAIN_TAG };
        var camera = cameraObject.AddComponent<Camera>();
        var (distance, height) = CameraFraming.ForLevel(Hole.HOLE_LEVEL_MIN);
        var follow = new CameraSmoothFollow
        {
            distance = distance,
            height = height,
            rotationDamping = ROTATION_DAMPING,
            heightDamping = HEIGHT_DAMPING
        };
        cameraObject.AddComponent(follow);
        cameraObject.Position = new System.Numerics.Vector3(0f, height, -distance);

        var manager = new CameraManager();
        manager.references.grayscale = camera;
        manager.references.smoothFollow = follow;
        new SceneObject("CameraManager").AddComponent(manager);

        var transparency = new TransparencyManager();
        transparency.references.transparentMaterial = new Material("SeeThrough")
        {
            Color = SeeThroughColor,
            SeeThrough = true,
            Alpha = SEE_THROUGH_ALPHA
        };
        new SceneObject("TransparencyManager").AddComponent(transparency);
        return manager;
    }

    /// <summary>Points the camera and the see-through search at a hole and frames it for its level.</summary>
    public static void Follow(Hole hole)
    {
        CameraManager.Instance?.SetTarget(hole.SceneObject);
        TransparencyManager.Instance?.SetTarget(hole.SceneObject);
        var (distance, height) = CameraFraming.ForLevel(hole.Level);
        CameraManager.Instance?.SetDistance(distance, height);
    }
}
