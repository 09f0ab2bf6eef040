using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.World.Towns;

/// <summary>Short forms for authoring prop parts; heights are given from the part's bottom.</summary>
public static class Shapes
{
    public static PropPart Box(float x, float bottom, float z, float width, float height, float depth, string color) =>
        new(PartShape.Box, new Vector3(x, bottom + height * 0.5f, z), new Vector3(width, height, depth), Color.FromHex(color));

    public static PropPart Cylinder(float x, float bottom, float z, float diameter, float height, string color) =>
        new(PartShape.Cylinder, new Vector3(x, bottom + height * 0.5f, z), new Vector3(diameter, height, diameter), Color.FromHex(color));

    public static PropPart Cone(float x, float bottom, float z, float diameter, float height, string color) =>
        new(PartShape.Cone, new Vector3(x, bottom + height * 0.5f, z), new Vector3(diameter, height, diameter), Color.FromHex(color));

    /// <summary>A four-sided roof over a box of that width and depth.</summary>
    public static PropPart Pyramid(float x, float bottom, float z, float width, float height, float depth, string color) =>
        new(PartShape.Pyramid, new Vector3(x, bottom + height * 0.5f, z), new Vector3(width, height, depth), Color.FromHex(color));

    /// <summary>A wheel standing on the ground at its bottom, its axle along x.</summary>
    public static PropPart Wheel(float x, float bottom, float z, float thickness, float diameter, string color) =>
        new(PartShape.Wheel, new Vector3(x, bottom + diameter * 0.5f, z), new Vector3(thickness, diameter, diameter), Color.FromHex(color));

    public static PropPart Ball(float x, float bottom, float z, float diameter, string color) =>
        new(PartShape.Sphere, new Vector3(x, bottom + diameter * 0.5f, z), new Vector3(diameter), Color.FromHex(color));

    /// <summary>A ball's upper half of those extents, standing on its flat base.</summary>
    public static PropPart Dome(float x, float bottom, float z, float width, float height, float depth, string color) =>
        new(PartShape.Dome, new Vector3(x, bottom + height * 0.5f, z), new Vector3(width, height, depth), Color.FromHex(color));

    /// <summary>A ball stretched to its own extents (domes, canopies, bodies).</summary>
    public static PropPart Blob(float x, float bottom, float z, float width, float height, float depth, string color) =>
        new(PartShape.Sphere, new Vector3(x, bottom + height * 0.5f, z), new Vector3(width, height, depth), Color.FromHex(color));
}
