using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Desktop.Rendering;

/// <summary>
/// The inside of a hole: an open tube of radius 1 from y = 0 down to y = −1 with a floor, lighter at the rim
/// and black at the bottom. Scaled per opening to its radius and depth.
/// </summary>
internal static class ShaftMesh
{
    private const int Segments = 32;
    private static readonly Color Rim = new(0.2f, 0.19f, 0.22f);
    private static readonly Color Bottom = new(0.02f, 0.02f, 0.03f);

    public static Mesh Build()
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Color>();
        var indices = new List<int>();
        for (var i = 0; i < Segments; i++)
        {
            var a = Around(i);
            var b = Around(i + 1);
            var inward = -Vector3.Normalize(Around(i + 0.5f));
            var first = vertices.Count;
            vertices.AddRange([a, a - Vector3.UnitY, b - Vector3.UnitY, b]);
            normals.AddRange([inward, inward, inward, inward]);
            colors.AddRange([Rim, Bottom, Bottom, Rim]);
            // Faces the axis: seen from inside the tube.
            indices.AddRange([first, first + 2, first + 1, first, first + 3, first + 2]);

            var floor = vertices.Count;
            vertices.AddRange([new Vector3(0, -1, 0), b - Vector3.UnitY, a - Vector3.UnitY]);
            normals.AddRange([Vector3.UnitY, Vector3.UnitY, Vector3.UnitY]);
            colors.AddRange([Bottom, Bottom, Bottom]);
            indices.AddRange([floor, floor + 2, floor + 1]);
        }
        return new Mesh("Shaft", vertices.ToArray(), normals.ToArray(), indices.ToArray(), colors.ToArray());
    }

    private static Vector3 Around(float step)
    {
        var angle = 2 * MathF.PI * step / Segments;
        return new Vector3(MathF.Cos(angle), 0, -MathF.Sin(angle));
    }
}
