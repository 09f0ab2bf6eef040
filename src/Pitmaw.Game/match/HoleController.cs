using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Match;

/// <summary>
/// Base of every steering component (player and bots): the hole it steers and the switch the match opens
/// at the start and closes at the end.
/// </summary>
public class HoleController : Component
{
    public bool CanMove { get; set; }

    /// <summary>The hole on the same object, found when the controller wakes.</summary>
    protected Hole? Hole { get; private set; }

    protected override void OnWake() => Hole = GetComponent<Hole>();

    /// <summary>Turns the hole towards a planar input (x, _, z); no input keeps the heading.</summary>
    protected static void FaceInput(Hole hole, Vector3 input)
    {
        if (input.X == 0f && input.Z == 0f) return;
        hole.SetRotation(GameMath.Euler(0f, MathUtils.Vector2ToAngle(new Vector2(-input.X, input.Z)), 0f));
    }
}
