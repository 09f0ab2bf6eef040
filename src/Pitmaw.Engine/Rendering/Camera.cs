using System.Numerics;

namespace Pitmaw.Engine;

/// <summary>
/// A perspective view from its object's placement, looking along the object's forward (+Z) with its up (+Y).
/// Screen points are in pixels from the top-left corner.
/// </summary>
public sealed class Camera : Component
{
    public const string MAIN_TAG = "MainCamera";

    private float _grayscale;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 1000f;
    public Color Background { get; set; } = new(0.55f, 0.75f, 0.95f);

    /// <summary>0 = full colour, 1 = fully grey.</summary>
    public float GrayscaleAmount
    {
        get => _grayscale;
        set => _grayscale = GameMath.Clamp01(value);
    }

    /// <summary>
    /// The current runtime's main camera: the oldest enabled camera labelled <see cref="MainTag"/>,
    /// else the oldest enabled camera, else null.
    /// </summary>
    public static Camera? Main
    {
        get
        {
            var runtime = Runtime.Current;
            if (runtime == null) return null;
            var cameras = RenderSet.Of(runtime).CameraList;
            foreach (var c in cameras)
                if (c.SceneObject.Tag == MAIN_TAG) return c;
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    /// <summary>World to view space: x right, y up, z forward (distance in front of the camera).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var placement = Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);
            Matrix4x4.Invert(placement, out var view);
            return view;
        }
    }

    /// <summary>View to clip space (row vectors), depth −1 at <see cref="Near"/> to 1 at <see cref="Far"/>.</summary>
    public Matrix4x4 ProjectionMatrix(float aspect)
    {
        var f = 1f / MathF.Tan(FieldOfView * GameMath.DEG2_RAD * 0.5f);
        var near = MathF.Max(1e-4f, Near);
        var far = MathF.Max(near * 1.001f, Far);
        return new Matrix4x4(
            f / MathF.Max(1e-6f, aspect), 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (far - near), 1,
            0, 0, -2f * far * near / (far - near), 0);
    }

    /// <summary>The view's six planes at that aspect ratio; kept until the camera moves or its lens changes, since
    /// every visibility test of a frame asks for the same one.</summary>
    public ViewFrustum Frustum(float aspect)
    {
        var key = (SceneObject.PlacementVersion, aspect, FieldOfView, Near, Far);
        if (_frustumKey != key)
        {
            _frustum = new ViewFrustum(ViewMatrix * ProjectionMatrix(aspect));
            _frustumKey = key;
        }
        return _frustum;
    }

    private ViewFrustum _frustum;
    private (int Version, float Aspect, float Fov, float Near, float Far)? _frustumKey;

    /// <summary>Whether a drawn renderer is (at least partly) in this camera's view at that aspect ratio.</summary>
    public bool Sees(MeshRenderer renderer, float aspect)
    {
        if (!renderer.IsDrawn) return false;
        var (centre, radius) = renderer.WorldBoundingSphere;
        return Frustum(aspect).Touches(centre, radius);
    }

    /// <summary>Pixel position of a world point (x, y from the top-left) and its depth in front of the camera in z.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world, float screenWidth, float screenHeight)
    {
        var view = Vector3.Transform(world, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1), ProjectionMatrix(screenWidth / screenHeight));
        var w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        var x = (clip.X / w * 0.5f + 0.5f) * screenWidth;
        var y = (0.5f - clip.Y / w * 0.5f) * screenHeight;
        return new Vector3(x, y, view.Z);
    }

    /// <summary>A world point as a share of the screen (x right, y up, 0..1 across the view) and its depth in z.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world, float screenWidth, float screenHeight)
    {
        var s = WorldToScreenPoint(world, screenWidth, screenHeight);
        return new Vector3(s.X / screenWidth, 1f - s.Y / screenHeight, s.Z);
    }

    /// <summary>The ray from the camera through a pixel.</summary>
    public CameraRay ScreenPointToRay(Vector2 screen, float screenWidth, float screenHeight)
    {
        var f = MathF.Tan(FieldOfView * GameMath.DEG2_RAD * 0.5f);
        var ndcX = screen.X / screenWidth * 2f - 1f;
        var ndcY = 1f - screen.Y / screenHeight * 2f;
        var local = new Vector3(ndcX * f * screenWidth / screenHeight, ndcY * f, 1f);
        return new CameraRay(Position, Vector3.Normalize(Vector3.Transform(local, Rotation)));
    }

    protected internal override void OnEnabled() => RenderSet.Of(SceneObject.Runtime).CameraList.Add(this);
    protected internal override void OnDisabled() => RenderSet.Of(SceneObject.Runtime).CameraList.Remove(this);
}

/// <summary>A ray from a camera: origin and unit direction.</summary>
public readonly record struct CameraRay(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}
