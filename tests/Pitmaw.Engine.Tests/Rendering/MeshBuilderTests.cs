/*
 * Checks the geometry that MeshBuilder produces: winding, normals, centring, size and the merging
 * of parts. The primitive tests take a name, and Build turns it into a mesh with fixed dimensions
 * that the size test repeats as expected bounds. The Combine tests look at placement, colours and
 * mirrored parts, and the last test covers the index check in the Mesh constructor.
 * Vector3Comparer supplies the tolerance for the bounds checks.
 */
using System.Numerics;

namespace Pitmaw.Engine.Tests.Rendering;

public class MeshBuilderTests
{
    public static TheoryData<string> Primitives => new() { "Box", "Cylinder", "Cone", "Sphere" };

    /// <summary>
    /// A name without its own arm builds the sphere, so a new entry in Primitives needs an arm here
    /// too. Changed dimensions must also be carried into PrimitivesAreCentredWithTheirSize:
    /// cylinder radius 1.5 and height 3 give bounds of 3, 3, 3.
    /// </summary>
    private static Mesh Build(string name) => name switch
    {
        "Box" => MeshBuilder.Box(new Vector3(2, 4, 6)),
        "Cylinder" => MeshBuilder.Cylinder(1.5f, 3f, 8),
        "Cone" => MeshBuilder.Cone(1f, 2f, 8),
        _ => MeshBuilder.Sphere(2f, 12, 6),
    };

    [Theory]
    [MemberData(nameof(Primitives))]
    public void EveryTriangleWindsOutwardAndAgreesWithItsNormals(string name)
    {
        var mesh = Build(name);
        var centre = mesh.BoundsCenter;
        var v = mesh.Vertices;
        var idx = mesh.Indices;
        Assert.True(mesh.TriangleCount > 0);
        for (var i = 0; i < idx.Length; i += 3)
        {
            var (a, b, c) = (v[idx[i]], v[idx[i + 1]], v[idx[i + 2]]);
            // The corner order sets the direction of this cross product, so its sign against
            // another vector reveals the winding.
            var face = Vector3.Cross(b - a, c - a);
            // The line from the mesh centre to the triangle's middle points outward only because
            // these primitives are convex and enclose their centre. The test would not suit a
            // hollow or concave shape.
            var outward = (a + b + c) / 3f - centre;
            // Strictly greater than zero, so a triangle without area fails as well.
            Assert.True(Vector3.Dot(face, outward) > 0, $"{name} triangle {i / 3} winds inward");
            Assert.True(Vector3.Dot(face, mesh.Normals[idx[i]]) > 0, $"{name} triangle {i / 3} disagrees with its normal");
        }
    }

    [Theory]
    [InlineData("Box", 2, 4, 6)]
    [InlineData("Cylinder", 3, 3, 3)]
    [InlineData("Cone", 2, 2, 2)]
    [InlineData("Sphere", 4, 4, 4)]
    public void PrimitivesAreCentredWithTheirSize(string name, float x, float y, float z)
    {
        var mesh = Build(name);
        Assert.Equal(Vector3.Zero, mesh.BoundsCenter, new Vector3Comparer(1e-3f));
        Assert.Equal(new Vector3(x, y, z), mesh.BoundsSize, new Vector3Comparer(1e-3f));
    }

    [Fact]
    public void CombinePlacesAndPaintsEachPart()
    {
        var cube = MeshBuilder.Box(Vector3.One);
        var roof = new Color(1, 0, 0);
        var house = MeshBuilder.Combine("House",
            new MeshPart(cube, Vector3.Zero),
            new MeshPart(cube, new Vector3(0, 2, 0), GameMath.Euler(0, 45, 0), new Vector3(2, 1, 2), roof));

        Assert.Equal(cube.VertexCount * 2, house.VertexCount);
        Assert.Equal(cube.TriangleCount * 2, house.TriangleCount);
        // The roof is a unit-high cube centred at Y 2, so its top is at 2 + 0.5; the lower cube
        // reaches down to -0.5.
        Assert.Equal(2.5f, house.BoundsMax.Y, 3);
        Assert.Equal(-0.5f, house.BoundsMin.Y, 3);
        // The rotated, stretched roof reaches sqrt(2) out along X.
        Assert.Equal(MathF.Sqrt(2), house.BoundsMax.X, 3);
        // Vertices follow the order of the parts, so the first half belongs to the lower cube. It
        // was given no colour and must come out white.
        Assert.All(house.Colors[..cube.VertexCount].ToArray(), c => Assert.Equal(Color.White, c));
        Assert.All(house.Colors[cube.VertexCount..].ToArray(), c => Assert.Equal(roof, c));
    }

    [Fact]
    public void CombineKeepsMirroredPartsFacingOut()
    {
        // A scale of -1 on one axis turns the corner order around. Combine has to reverse it
        // again, or the faces would disagree with their normals.
        var flipped = MeshBuilder.Combine("Flipped",
            new MeshPart(MeshBuilder.Cone(1, 2), Vector3.Zero, Quaternion.Identity, new Vector3(-1, 1, 1), Color.White));
        var v = flipped.Vertices;
        var idx = flipped.Indices;
        for (var i = 0; i < idx.Length; i += 3)
        {
            var face = Vector3.Cross(v[idx[i + 1]] - v[idx[i]], v[idx[i + 2]] - v[idx[i]]);
            Assert.True(Vector3.Dot(face, flipped.Normals[idx[i]]) > 0);
        }
    }

    [Fact]
    public void MeshRejectsIndicesOutOfRange()
    {
        // Three vertices allow indices 0 to 2, so 3 is the first one out of range.
        Assert.Throws<ArgumentException>(() =>
            new Mesh("Bad", [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ], [0, 1, 3]));
    }
}

/// <summary>
/// Treats vectors no further apart than the tolerance as equal, to absorb rounding in the computed
/// bounds.
/// </summary>
internal sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
    /// <summary>
    /// Vectors that count as equal can differ in their bits, so one hash for all keeps the rule
    /// that equal values hash alike.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
