using System.Numerics;
using Pitmaw.Desktop.Rendering;
using Pitmaw.Engine;

namespace Pitmaw.Desktop.Tests;

public class SeeThroughOutlinesTests
{
    public static TheoryData<string, int> Shapes => new()
    {
        { "box", 12 },       // its edges, none of the diagonals splitting each side in two
        { "plane", 4 },      // its border only
        { "cylinder", 36 },  // the two rims and the side's 12 folds; a round side's folds are kept at 12 segments
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void OnlyFoldsAndBordersAreOutlined(string shape, int edges)
    {
        var mesh = shape switch
        {
            "box" => MeshBuilder.Box(Vector3.One),
            "plane" => MeshBuilder.Plane(2f, 2f),
            _ => MeshBuilder.Cylinder(1f, 2f, 12),
        };
        var lines = SeeThroughOutlines.Creases(mesh);
        Assert.Equal(2 * edges, lines.Length);
        if (shape != "box") return;
        // Every line runs along one axis: none crosses a flat side from corner to corner.
        for (var i = 0; i < lines.Length; i += 2)
        {
            var d = Vector3.Abs(lines[i + 1] - lines[i]);
            Assert.Equal(1, new[] { d.X, d.Y, d.Z }.Count(c => c > 1e-4f));
        }
    }
}
