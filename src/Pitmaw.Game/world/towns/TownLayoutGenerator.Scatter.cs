using System.Numerics;

namespace Pitmaw.World.Towns;

/// <summary>
/// The small things of a lived-in town, away from the pavements: once the buildings stand, little groups of people
/// and clutter gather on the free ground of the yards and parks, so a small hole always has something in view.
/// </summary>
public sealed partial class TownLayoutGenerator
{
    /// <summary>How far a group's members stand from its middle.</summary>
    private const float GROUP_RADIUS = 5f;
    private const int ATTEMPTS_PER_MEMBER = 6;
    // Level-1 food twice as often as the next classes: a new hole must reach level 2 on it.
    private static float ScatterWeight(PropPrototype p) => p.SizeClass == 1 ? 2f : 1f;

    /// <summary>Places up to <paramref name="count"/> things of the band in groups on free block ground; returns how many stood.</summary>
    private int ScatterInGroups(SizeBand band, int count)
    {
        var choices = _theme.Props.Where(p => band.Contains(p.SizeClass) && p.Zones.HasFlag(PropZone.Yard) &&
                                              p.Id != _theme.LandmarkId).ToList();
        if (choices.Count == 0 || _blocks.Count == 0) return 0;
        var size = Math.Max(1, _theme.GroupSize);
        var placed = 0;
        // Every group gets its chance even when some find the ground full.
        for (var g = 0; g < (count + size - 1) / size * 2 && placed < count; g++)
        {
            var block = _blocks[_random.Range(0, _blocks.Count)];
            var centre = new Vector2(_random.Range(block.MinX, block.MaxX), _random.Range(block.MinZ, block.MaxZ));
            for (var m = 0; m < size && placed < count; m++)
                if (PlaceNear(choices, centre)) placed++;
        }
        return placed;
    }

    private bool PlaceNear(IReadOnlyList<PropPrototype> choices, Vector2 centre)
    {
        for (var attempt = 0; attempt < ATTEMPTS_PER_MEMBER; attempt++)
        {
            var prototype = Draw(choices, ScatterWeight);
            var angle = _random.Range(0f, MathF.Tau);
            var radius = _random.Range(0f, GROUP_RADIUS);
            var at = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
            if (TryTake(PlacementAt(prototype, at, _random.Range(0, 4) * 90f), PropZone.Yard)) return true;
        }
        return false;
    }
}
