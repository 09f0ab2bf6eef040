using Pitmaw.Engine;

namespace Pitmaw.World.Towns;

/// <summary>One more paint scheme of a prop: each listed colour of its drawn parts repainted.</summary>
public sealed record PropColourway(IReadOnlyList<(Color From, Color To)> Swaps)
{
    public static PropColourway Of(params (string From, string To)[] swaps) =>
        new(swaps.Select(s => (Color.FromHex(s.From), Color.FromHex(s.To))).ToList());

    public IReadOnlyList<PropPart> Paint(IReadOnlyList<PropPart> parts) =>
        parts.Select(p => p with { Color = Repaint(p.Color) }).ToList();

    private Color Repaint(Color color)
    {
        foreach (var (from, to) in Swaps)
            if (from == color) return to;
        return color;
    }
}
