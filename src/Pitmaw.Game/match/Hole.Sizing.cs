using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Match;

public partial class Hole
{
    private static Vector3 FlatScale(float size) => new(size, 1, size);

    private static void ScalePiece(SceneObject piece, float size, bool animated, float animationDelay)
    {
        piece.LocalScale = FlatScale(size);
    }

    private static void ShrinkPiece(SceneObject piece)
    {
        piece.LocalScale = FlatScale(0);
    }

    private static void GrowPiece(SceneObject piece, float size)
    {
        piece.LocalScale = FlatScale(size);
    }
}
