using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Desktop.Rendering;

/// <summary>
/// The inside of a hole: an open tube of radius 1 from y = 0 down to y = −1 with a floor. A lit band just under
/// the rim shows where the ground ends, then the wall darkens fast and is black at the bottom, so what drops in
/// goes into the dark. Scaled per opening to its radius and depth.
/// </summary>
internal static class ShaftMesh
{
    private const int SEGMENTS = 32;
    private static readonly Color Lip = new(0.62f, 0.6f, 0.64f);
    private static readonly Color Rim = new(0.16f, 0.15f, 0.18f);
    /// <summary>Share of the depth the lit band takes.</summary>
    private const float BAND = 0.05f;
    private static readonly Color Bottom = new(0.02f, 0.02f, 0.03f);

    public static Mesh Build()
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Color>();
        var indices = new List<int>();
        for (var i = 0; i < SEGMENTS; i++)
        {
            var a = Around(i);
            var b = Around(i + 1);
            var inward = -Vector3.Normalize(Around(i + 0.5f));
            var band = Vector3.UnitY * BAND;
            foreach (var (top, low, topColour, lowColour) in new[] { (Vector3.Zero, band, Lip, Rim), (band, Vector3.UnitY, Rim, Bottom) })
            {
                var first = vertices.Count;
                vertices.AddRange([a - top, a - low, b - low, b - top]);
                normals.AddRange([inward, inward, inward, inward]);
                colors.AddRange([topColour, lowColour, lowColour, topColour]);
                // Faces the axis: seen from inside the tube.
                indices.AddRange([first, first + 2, first + 1, first, first + 3, first + 2]);
            }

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
        var angle = 2 * MathF.PI * step / SEGMENTS;
        return new Vector3(MathF.Cos(angle), 0, -MathF.Sin(angle));
    }
}
