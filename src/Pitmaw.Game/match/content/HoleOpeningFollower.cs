using Pitmaw.Engine;

namespace Pitmaw.Match.Content;

/// <summary>Keeps the drawn ground opening as wide as the hole's size pieces, tweens included.</summary>
public class HoleOpeningFollower : Component
{
    private GroundOpening? _opening;
    private Hole? _hole;

    protected override void OnWake()
    {
        _opening = GetComponent<GroundOpening>();
        _hole = GetComponent<Hole>();
    }

    protected override void OnLateFrame()
    {
        if (_opening == null || _hole == null || _hole.references.sizePieces.Count == 0) return;
        _opening.Radius = _hole.references.sizePieces[0].LocalScale.X * HoleTemplateBuilder.OPENING_RADIUS;
    }
}
