using System.Numerics;

namespace Pitmaw.Engine;

/// <summary>How hosts draw a text's rim: copies of the letters in the rim's colour, pushed out all round.</summary>
public static class TextOutline
{
    /// <summary>Rim width as a share of the font size: thick enough to hold the letters apart from any ground.</summary>
    public const float DEFAULT_WIDTH = 0.06f;

    /// <summary>Eight directions, so the rim is as wide on the diagonals as on the sides.</summary>
    public static readonly IReadOnlyList<Vector2> Directions =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];
}
