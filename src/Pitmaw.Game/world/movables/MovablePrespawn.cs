using Pitmaw.Engine;

namespace Pitmaw.World.Movables;

/// <summary>A mover placed in the scene by hand: it starts somewhere on one of its paths, off to a random side.</summary>
public sealed class MovablePrespawn : Component
{
    public const float MAX_X_OFFSET = 5f;

    [AuthoredData]
    public sealed class EditorReferences
    {
        public PathSegment[] splines = Array.Empty<PathSegment>();
    }

    public EditorReferences references = new();

    protected override void OnStart()
    {
        var adapter = GetComponent<MovableSplineAdapter>();
        if (adapter == null || references.splines.Length == 0) return;
        adapter.SetInitialPosition(GameRandom.Value);
        adapter.SetXOffset(GameRandom.Range(-MAX_X_OFFSET, MAX_X_OFFSET));
        adapter.SetSpline(references.splines[GameRandom.Range(0, references.splines.Length)]);
    }
}
