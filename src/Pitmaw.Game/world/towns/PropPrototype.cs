using System.Numerics;
using Pitmaw.Match;

namespace Pitmaw.World.Towns;

/// <summary>
/// A swallowable thing a town is filled with: its size class, kind, labels, the primitives it is solid as, and the
/// finer ones it is drawn with in each of its colourways. The size class is both its points index and the swallow
/// size it needs.
/// </summary>
public sealed class PropPrototype
{
    public PropPrototype(string id, int sizeClass, FallingObjectType type, PropZone zones, IReadOnlyList<PropPart> parts,
        string[]? tags = null, IReadOnlyList<PropPart>? look = null, IReadOnlyList<PropColourway>? colourways = null)
    {
        if (parts.Count == 0) throw new ArgumentException($"Prop '{id}' has no parts.", nameof(parts));
        Id = id;
        SizeClass = sizeClass;
        Type = type;
        Zones = zones;
        Parts = parts;
        Look = look ?? parts;
        Colourways = colourways ?? Array.Empty<PropColourway>();
        Tags = tags ?? Array.Empty<string>();
        BoundsMin = parts.Select(p => p.Min).Aggregate(Vector3.Min);
        BoundsMax = parts.Select(p => p.Max).Aggregate(Vector3.Max);
        CanBeTransparent = CameraFraming.CanStandOnSightLine(BoundsMax.Y);
    }

    public string Id { get; }
    public int SizeClass { get; }
    public FallingObjectType Type { get; }
    public PropZone Zones { get; }
    /// <summary>What it is solid as and weighed by (its colliders, bounds and footprint).</summary>
    public IReadOnlyList<PropPart> Parts { get; }
    /// <summary>What it is drawn with: within its solid parts' footprint, on the ground.</summary>
    public IReadOnlyList<PropPart> Look { get; }
    /// <summary>Paint schemes besides its own; copies in the town take one each.</summary>
    public IReadOnlyList<PropColourway> Colourways { get; }
    /// <summary>Its own paint and every colourway.</summary>
    public int ColourwayCount => 1 + Colourways.Count;

    /// <summary>The drawn parts in colourway <paramref name="colourway"/> (0 its own; wraps round).</summary>
    public IReadOnlyList<PropPart> LookIn(int colourway)
    {
        var i = colourway % ColourwayCount;
        return i == 0 ? Look : Colourways[i - 1].Paint(Look);
    }
    public string[] Tags { get; }
    /// <summary>Tall enough to hide the hole at some level's framing: it fades when it does.</summary>
    public bool CanBeTransparent { get; }
    public Vector3 BoundsMin { get; }
    public Vector3 BoundsMax { get; }
    public Vector3 Size => BoundsMax - BoundsMin;
    /// <summary>Width (x) and depth (z) it covers on the ground.</summary>
    public Vector2 Footprint => new(Size.X, Size.Z);
    public float FootprintDiagonal => Footprint.Length();

    /// <summary>How often it is drawn against the others of its size band (1 = as often as any).</summary>
    public float Weight { get; private init; } = 1f;

    /// <summary>The same prop with <paramref name="details"/> drawn on it, not solid (slats, seams, lids).</summary>
    public PropPrototype Dressed(params PropPart[] details) =>
        new(Id, SizeClass, Type, Zones, Parts, Tags, Look.Concat(details).ToList(), Colourways) { Weight = Weight };

    /// <summary>The same prop, drawn <paramref name="weight"/> times as often.</summary>
    public PropPrototype Weighted(float weight) =>
        new(Id, SizeClass, Type, Zones, Parts, Tags, Look, Colourways) { Weight = weight };

    public override string ToString() => $"{Id} (class {SizeClass})";
}
