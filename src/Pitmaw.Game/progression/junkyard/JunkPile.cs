using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Progression.Junkyard;

/// <summary>
/// Moves a pile's pieces after the screen's pile animator: dropping from above into their heap, resting, then
/// tumbling one after another into the hole below, shrinking as they go.
/// </summary>
public sealed class JunkPile : Component
{
    /// <summary>One piece of junk and where it rests in the heap.</summary>
    public sealed class Piece
    {
        public UIRect? rect;
        public Vector2 rest;
        public float restRotation;
        /// <summary>0..1: how late this piece moves compared with the others.</summary>
        public float order;
    }

    private const float DROP_HEIGHT = 900;
    private const float PIECE_DROP_SECONDS = 0.45f;
    private const float PIECE_FALL_SECONDS = 0.6f;
    private const float BURST_SECONDS = 0.3f;

    public Animator? animator;
    public List<Piece> pieces = new();
    /// <summary>The hole's opening, in the pile's own coordinates.</summary>
    public Vector2 hole;

    protected override void OnLateFrame()
    {
        if (animator?.CurrentState is not { } state) return;
        var t = animator.StateTime;
        foreach (var piece in pieces)
        {
            if (piece.rect == null) continue;
            var (at, turn, scale) = state switch
            {
                JunkPileGraph.DROP => Drop(piece, t),
                JunkPileGraph.FALL => Fall(piece, t),
                JunkPileGraph.CLONE => t < JunkPileGraph.DROP_SECONDS ? Drop(piece, t) : Fall(piece, t - JunkPileGraph.DROP_SECONDS),
                JunkPileGraph.EMPTY => (hole, 0f, 0f),
                _ => (piece.rest + new Vector2(0, MathF.Sin(t * 5 + piece.order * 9) * 3), piece.restRotation, 1f),
            };
            piece.rect.AnchoredPosition = at;
            piece.rect.Rotation = turn;
            piece.rect.Scale = new Vector2(scale, scale);
        }
    }

    private static (Vector2, float, float) Drop(Piece piece, float t)
    {
        var start = piece.order * (JunkPileGraph.DROP_SECONDS - PIECE_DROP_SECONDS);
        var k = Math.Clamp((t - start) / PIECE_DROP_SECONDS, 0, 1);
        var fall = 1 - Easing.Evaluate(Ease.OutBounce, k);
        return (piece.rest + new Vector2(0, DROP_HEIGHT * fall), piece.restRotation + fall * 120, k > 0 ? 1f : 0f);
    }

    // The smash bursts the heap outwards first; then each piece tumbles into the hole, the top ones first.
    private (Vector2, float, float) Fall(Piece piece, float t)
    {
        var burst = Easing.Evaluate(Ease.OutQuad, Math.Clamp(t / BURST_SECONDS, 0, 1));
        var scattered = piece.rest + new Vector2(piece.rest.X * 0.3f, 20 + piece.order * 40) * burst;
        var start = BURST_SECONDS * 0.6f + (1 - piece.order) * (JunkPileGraph.FALL_SECONDS - PIECE_FALL_SECONDS - BURST_SECONDS * 0.6f);
        var k = Math.Clamp((t - start) / PIECE_FALL_SECONDS, 0, 1);
        var at = Vector2.Lerp(scattered, hole, Easing.Evaluate(Ease.InQuad, k));
        return (at, piece.restRotation + (burst * 40 + k * 480) * (piece.order > 0.5f ? 1 : -1), 1 - 0.85f * k * k);
    }
}
