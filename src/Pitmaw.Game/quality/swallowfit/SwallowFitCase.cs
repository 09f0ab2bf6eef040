using Pitmaw.World.Towns;

namespace Pitmaw.Quality.SwallowFit;

/// <summary>
/// One approach: a hole of <paramref name="Level"/> drives at its normal speed towards <paramref name="Prop"/> from
/// compass direction <paramref name="Direction"/> (0..7, 45° apart).
/// </summary>
public readonly record struct SwallowFitCase(PropPrototype Prop, int Level, int Direction)
{
    public const int DIRECTIONS = 8;

    /// <summary>The rules let this hole swallow the prop.</summary>
    public bool Allowed => Level >= Prop.SizeClass;

    public override string ToString() => $"{Prop.Id}@{Level} dir {Direction}";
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
