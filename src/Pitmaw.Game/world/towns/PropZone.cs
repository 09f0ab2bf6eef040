namespace Pitmaw.World.Towns;

/// <summary>Where in a town a prop may stand.</summary>
[Flags]
public enum PropZone
{
    None = 0,
    /// <summary>The strips beside the roads: people, street furniture.</summary>
    Pavement = 1,
    /// <summary>The roadside parking strip: vehicles, turned along the road.</summary>
    Parking = 2,
    /// <summary>A building plot inside a block.</summary>
    Lot = 4,
    /// <summary>Open ground inside a block: trees, animals, small things.</summary>
    Yard = 8,
    /// <summary>A harbour's open water: boats and ships.</summary>
    Water = 16,
}
