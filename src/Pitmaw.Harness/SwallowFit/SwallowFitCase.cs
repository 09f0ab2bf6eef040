using Pitmaw.World.Towns;

namespace Pitmaw.Harness.SwallowFit;

/// <summary>
/// One approach: a hole of <paramref name="Level"/> drives at its normal speed towards <paramref name="Prop"/> from
/// compass direction <paramref name="Direction"/> (0..7, 45° apart).
/// </summary>
public readonly record struct SwallowFitCase(PropPrototype Prop, int Level, int Direction)
{
    public const int DIRECTIONS = 8;

    /// <summary>Where the prop stands in its town, with its neighbours; null: alone on bare ground.</summary>
    public TownSpot? Spot { get; init; }

    /// <summary>The rules let this hole swallow the prop.</summary>
    public bool Allowed => Level >= Prop.SizeClass;

    public override string ToString() => $"{Prop.Id}@{Level} dir {Direction}";
}

/// <summary>
/// A prop as it stands in town <paramref name="Town"/>: its turn about the vertical, and the props around it with
/// their positions relative to it.
/// </summary>
public sealed record TownSpot(string Town, float Yaw, IReadOnlyList<PropPlacement> Neighbours)
{
    /// <summary>Where <paramref name="placed"/> stands in <paramref name="town"/>, with every prop within <paramref name="reach"/> along either axis.</summary>
    public static TownSpot Of(string town, IReadOnlyList<PropPlacement> placed, PropPlacement prop, float reach) =>
        new(town, prop.Yaw, placed.Where(n => n != prop && MathF.Abs(n.Position.X - prop.Position.X) < reach &&
                                              MathF.Abs(n.Position.Z - prop.Position.Z) < reach)
            .Select(n => n with { Position = n.Position - prop.Position }).ToList());
}

/// <summary>
/// How the holes drive in. A player aims roughly and drives on: by default the prop's centre passes half the
/// opening's radius to the side of the hole's centre and the hole carries on at full stick (<see cref="Player"/>).
/// </summary>
public readonly record struct SwallowFitApproach(float AimOffset, bool DrivesOn)
{
    /// <summary>As a player drives over a thing.</summary>
    public static readonly SwallowFitApproach Player = new(0.5f, true);

    /// <summary>Aimed at the prop's centre, stopping under it.</summary>
    public static readonly SwallowFitApproach Centred = new(0f, false);
}

/// <summary>How one approach ended: whether the prop fell into the hole, and how long after the start.</summary>
public readonly record struct SwallowFitResult(SwallowFitCase Case, bool FellIn, float Seconds);
