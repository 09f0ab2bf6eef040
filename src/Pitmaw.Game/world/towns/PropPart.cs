using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.World.Towns;

public enum PartShape { Box, Cylinder, Cone, Sphere, Pyramid }

/// <summary>
/// One painted primitive of a prop, placed relative to the prop's foot (ground centre).
/// Size: a box's or pyramid's full extents; a round shape's diameter in X and Z and its height in Y.
/// </summary>
public readonly record struct PropPart(PartShape Shape, Vector3 Center, Vector3 Size, Color Color)
{
    public Vector3 Min => Center - Size * 0.5f;
    public Vector3 Max => Center + Size * 0.5f;
}
