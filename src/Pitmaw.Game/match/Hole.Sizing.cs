/*
 * Scales a hole's pieces in the ground plane, at once or by tween; resize, shrink and regrow each
 * kill the piece's running tween first, so the latest call decides its size.
 */
using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Match;

public partial class Hole
{
    private const float GROW_DURATION = 0.5f;
    private const float DEATH_SHRINK_DURATION = 0.2f;
    private const float RESPAWN_GROW_DURATION = 0.2f;

    /// <summary>
    /// Y stays 1, so only the width changes: size 2 gives (2, 1, 2).
    /// </summary>
    private static Vector3 FlatScale(float size) => new(size, 1, size);

    private static void ScalePiece(SceneObject piece, float size, bool animated, float animationDelay)
    {
        // A newer size wins over a resize still playing, which would otherwise end on the old size.
        Tweens.Kill(piece);
        if (!animated)
        {
            piece.LocalScale = FlatScale(size);
            return;
        }
        var grow = Tweens.Scale(piece, FlatScale(size), GROW_DURATION).SetEase(Ease.OutBack);
        if (animationDelay == 0) return;
        // Targeting the piece lets a later kill also cancel a resize still waiting out its delay.
        Tweens.Sequence().AppendInterval(animationDelay).Append(grow).SetTarget(piece);
    }

    private static void ShrinkPiece(SceneObject piece)
    {
        Tweens.Kill(piece);
        Tweens.Scale(piece, FlatScale(0), DEATH_SHRINK_DURATION);
    }

    private static void GrowPiece(SceneObject piece, float size)
    {
        Tweens.Kill(piece);
        // Growth starts from zero width, whatever scale the piece had.
        piece.LocalScale = FlatScale(0);
        Tweens.Scale(piece, FlatScale(size), RESPAWN_GROW_DURATION).SetEase(Ease.OutBack);
    }
}
