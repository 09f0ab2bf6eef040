using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Progression.Skins.Catalogue;

/// <summary>
/// Builds a skin's model from primitives at the hole's unit size (opening radius 0.5). The hole scales its skin
/// piece flat (size, 1, size): flat parts lie at a fixed height just over the road paint, standing parts sit under
/// a <see cref="SkinResizeTransform"/> that stretches them upwards by the same size, and particle effects sit under
/// a <see cref="SkinResizeParticle"/>.
/// </summary>
public static class SkinModelBuilder
{
    /// <summary>Height of the flat rim: over the towns' road paint, under the hole's own ground marks.</summary>
    public const float FLAT_HEIGHT = 0.1f;
    public const float OPENING_RADIUS = 0.5f;
    public const float RIM_INNER = 0.5f;
    public const float RIM_OUTER = 0.63f;
    private const float FLAT_THICKNESS = 0.02f;

    /// <summary>The design's model in its own colours.</summary>
    public static SceneObject Build(SkinDesign design) => Build(design, Color.FromHex(design.Main), Color.FromHex(design.Accent));

    public static SceneObject Build(SkinDesign design, Color main, Color accent)
    {
        var root = new SceneObject(design.TemplateName);
        root.SetActive(false);
        root.AddComponent<Skin>();
        var flat = Child(root, "Flat", new Vector3(0, FLAT_HEIGHT, 0));
        SkinRims.Build(flat, design, main, accent);
        var standing = Child(root, "Standing", new Vector3(0, FLAT_HEIGHT, 0));
        standing.AddComponent<SkinResizeTransform>();
        SkinOrnaments.Build(root, flat, standing, design, main, accent);
        if (design.Sparkle != Sparkle.None) SkinSparkles.Build(root, design, main, accent);
        return root;
    }

    internal static SceneObject Child(SceneObject parent, string name, Vector3 localPosition = default) =>
        new(name, parent) { LocalPosition = localPosition };

    /// <summary>A child drawing one combined mesh whose parts carry their own colours.</summary>
    internal static MeshRenderer Painted(SceneObject parent, string name, IEnumerable<MeshPart> parts, Vector3 at = default)
    {
        var o = Child(parent, name, at);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshBuilder.Combine(name, parts);
        renderer.SharedMaterial = new Material(name);
        return renderer;
    }

    /// <summary>Evenly spaced placements round a circle: the yaw that faces outwards and the point at that radius.</summary>
    internal static IEnumerable<(int Index, Quaternion Yaw, Vector3 At)> Around(int count, float radius, float offsetDegrees = 0)
    {
        for (var i = 0; i < count; i++)
        {
            var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (360f / count * i + offsetDegrees) * GameMath.DEG2_RAD);
            yield return (i, yaw, Vector3.Transform(new Vector3(0, 0, radius), yaw));
        }
    }

    /// <summary>Width of one of <paramref name="count"/> segments round a circle, overlapping a little.</summary>
    internal static float Chord(float radius, int count, float share = 1.08f) =>
        2f * radius * MathF.Tan(MathF.PI / count) * share;

    internal static Mesh FlatBox(float width, float depth) => MeshBuilder.Box(new Vector3(width, FLAT_THICKNESS, depth));
}
