using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Match;

/// <summary>
/// The see-through switch of one object that may hide the player: a picture-only copy of the object drawn
/// with the see-through material, shown instead of the solid renderers while the object is in the way.
/// Added the first time the object blocks the view; afterwards only renderers are switched.
/// </summary>
public sealed class FallingObjectTransparency : Component
{
    public const string COPY_NAME_FORMAT = "{0} (Transparent)";

    private readonly List<MeshRenderer> _opaqueRenderers = new();
    private readonly List<MeshRenderer> _transparentRenderers = new();
    private readonly List<Color> _transparentColours = new();

    /// <summary>Marked by the sight-line search of the current frame.</summary>
    public bool IsRaycasted { get; set; }

    public bool IsTransparent { get; private set; }

    /// <summary>Share of the usual see-through the copy is drawn with (<see cref="SeeThroughFade"/>); 1 until faded further.</summary>
    public float Fade { get; private set; } = 1f;

    public IReadOnlyList<MeshRenderer> OpaqueRenderers => _opaqueRenderers;
    public IReadOnlyList<MeshRenderer> TransparentRenderers => _transparentRenderers;

    /// <summary>Builds the see-through copy as a child, in the manager's see-through material; it starts hidden.</summary>
    public void Init()
    {
        var transparentMaterial = TransparencyManager.Instance?.TransparentMaterial;
        _opaqueRenderers.Clear();
        _transparentRenderers.Clear();
        _transparentColours.Clear();
        Fade = 1f;
        _opaqueRenderers.AddRange(SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true));
        var copy = new SceneObject(string.Format(COPY_NAME_FORMAT, SceneObject.Name), SceneObject);
        CopyPicture(SceneObject, copy, transparentMaterial);
        SetVisible(_transparentRenderers, false);
    }

    /// <summary>Shows the copy (true) or the solid object (false); nothing happens when already so.</summary>
    public void SetTransparent(bool state)
    {
        if (state == IsTransparent) return;
        IsTransparent = state;
        SetVisible(_opaqueRenderers, !state);
        SetVisible(_transparentRenderers, state);
    }

    /// <summary>Draws the copy with <paramref name="share"/> of its usual see-through.</summary>
    public void SetFade(float share)
    {
        if (share == Fade) return;
        Fade = share;
        for (var i = 0; i < _transparentRenderers.Count; i++)
        {
            var colour = _transparentColours[i];
            _transparentRenderers[i].ColorOverride = colour with { A = colour.A * share };
        }
    }

    /// <summary>How close the copy comes to <paramref name="eye"/>: the least gap to any of its meshes' bounds, 0 inside.</summary>
    public float GapFrom(Vector3 eye)
    {
        var gap = float.MaxValue;
        foreach (var r in _transparentRenderers)
            if (r.Mesh != null && !r.IsDestroyed) gap = MathF.Min(gap, SeeThroughFade.Gap(eye, r.Mesh, r.SceneObject.LocalToWorld));
        return gap;
    }

    // The copy carries renderers only: no colliders, body or match logic, so it can be neither hit nor eaten.
    private void CopyPicture(SceneObject source, SceneObject copy, Material? material)
    {
        foreach (var renderer in source.GetComponents<MeshRenderer>())
        {
            var picture = copy.AddComponent<MeshRenderer>();
            picture.Mesh = renderer.Mesh;
            picture.SharedMaterial = material;
            picture.ColorOverride = renderer.ColorOverride;
            _transparentRenderers.Add(picture);
            _transparentColours.Add(renderer.ColorOverride ?? material?.Color ?? Color.White);
        }
        foreach (var child in source.Children)
        {
            if (child == copy) continue;
            var childCopy = new SceneObject(child.Name, copy)
            {
                LocalPosition = child.LocalPosition,
                LocalRotation = child.LocalRotation,
                LocalScale = child.LocalScale
            };
            childCopy.SetActive(child.ActiveSelf);
            CopyPicture(child, childCopy, material);
        }
    }

    private static void SetVisible(List<MeshRenderer> renderers, bool visible)
    {
        foreach (var r in renderers)
            if (!r.IsDestroyed) r.Visible = visible;
    }
}
