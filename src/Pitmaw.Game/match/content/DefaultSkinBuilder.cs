using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Progression.Skins;

namespace Pitmaw.Match.Content;

/// <summary>The look every hole has until the catalogue skins arrive: a bright rim around the opening.</summary>
public static class DefaultSkinBuilder
{
    public static readonly Color RimColor = new(0.2f, 0.55f, 1f);

    public static SkinParameters Build()
    {
        var template = ContentKit.Template("Default Skin");
        template.AddComponent<Skin>();
        var rim = ContentKit.Child(template, "Rim", new Vector3(0, HoleTemplateBuilder.GROUND_MARK_HEIGHT - 0.02f, 0));
        ContentKit.Paint(rim, MeshBuilder.Combine("Rim", RimSegments()), Color.White);
        return new SkinParameters
        {
            skinTemplate = template,
            mainColor = RimColor,
            shadowColor = Color.White,
            xpCircleColor = RimColor,
            triangleDirectionColor = Color.White,
        };
    }

    private static IEnumerable<MeshPart> RimSegments()
    {
        const int segments = 24;
        var radius = HoleTemplateBuilder.OPENING_RADIUS + 0.03f;
        var piece = MeshBuilder.Box(new Vector3(2f * radius * MathF.Tan(MathF.PI / segments) * 1.1f, 0.02f, 0.06f));
        for (var i = 0; i < segments; i++)
        {
            var rotation = ContentKit.Yaw(360f / segments * i);
            yield return new MeshPart(piece, Vector3.Transform(new Vector3(0, 0, radius), rotation), rotation, Vector3.One, RimColor);
        }
    }
}
