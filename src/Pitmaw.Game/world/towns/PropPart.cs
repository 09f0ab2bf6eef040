using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.World.Towns;

/// <summary>Wheel: a cylinder on its side, its axle along x. Dome: a ball's upper half on a flat base.</summary>
public enum PartShape { Box, Cylinder, Cone, Sphere, Pyramid, Wheel, Dome }

/// <summary>
/// One painted primitive of a prop, placed relative to the prop's foot (ground centre).
/// Size: a box's or pyramid's full extents; a round shape's diameter in X and Z and its height in Y; a wheel's
/// thickness in X and diameter in Y and Z. Limb: 0 for the body, otherwise the limb (leg, arm, wheel) it moves with
/// when the prop walks or drives; limbs swing in turn by their number.
/// </summary>
public readonly record struct PropPart(PartShape Shape, Vector3 Center, Vector3 Size, Color Color, int Limb = 0)
{
    public Vector3 Min => Center - Size * 0.5f;
    public Vector3 Max => Center + Size * 0.5f;

    /// <summary>The same part, moving with limb <paramref name="limb"/>.</summary>
    public PropPart On(int limb) => this with { Limb = limb };
}
