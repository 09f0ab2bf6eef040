using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Progression.Skins;

/// <summary>
/// Draws a skin's shop icon from its own model: the hole's dark opening on a pale patch of ground, the model's
/// parts, and dots where its particles start. Each catalogue record keeps the icon it first asked for.
/// </summary>
public static class SkinIconPainter
{
    private static readonly Color Ground = new(0.86f, 0.88f, 0.9f);
    private static readonly Color Opening = new(0.07f, 0.06f, 0.1f);
    private static readonly Mesh Disc = MeshBuilder.Cylinder(1f, 1f, 32);
    private static readonly Mesh Dot = MeshBuilder.Box(Vector3.One);
    private const int PARTICLE_DOTS = 10;

    private static readonly PortraitPainter Painter = new() { Centre = new Vector2(0, 0.1f), HalfExtent = 0.82f, Size = 96 };

    public static Sprite? Paint(SkinParameters skin)
    {
        if (skin.skinTemplate is not { } template) return null;
        return Painter.Paint("Icon_" + template.Name, Items(template));
    }

    private static IEnumerable<PortraitItem> Items(SceneObject template)
    {
        yield return Flat(0.78f, 0.0f, Ground);
        yield return Flat(0.5f, 0.01f, Opening);
        foreach (var item in PortraitPainter.ItemsOf(template)) yield return item;
        foreach (var emitter in template.GetComponentsInChildren<ParticleEmitter>(includeInactive: true))
            foreach (var dot in ParticleDots(emitter)) yield return dot;
    }

    private static PortraitItem Flat(float radius, float y, Color color) =>
        new(Disc, Matrix4x4.CreateScale(radius, 0.01f, radius) * Matrix4x4.CreateTranslation(0, y, 0), color);

    /// <summary>
    /// Particles are laid out for a level-1 hole (radius 1, twice the model's): a ring of dots at half the
    /// emitter's radius, risen along its velocity.
    /// </summary>
    private static IEnumerable<PortraitItem> ParticleDots(ParticleEmitter e)
    {
        var lift = e.velocity * (e.minLifetime * 0.25f);
        for (var i = 0; i < PARTICLE_DOTS; i++)
        {
            var angle = MathF.PI * 2 * i / PARTICLE_DOTS;
            var at = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * (e.radius * 0.5f) + e.SceneObject.LocalPosition +
                     lift * ((i % 3) / 2f) * 0.5f;
            var size = e.startSize * 0.5f;
            yield return new PortraitItem(Dot, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(at), e.startColor with { A = 1 });
        }
    }
}
