namespace Pitmaw.World.Towns;

/// <summary>
/// A town's way of dressing its buildings: the door, the piers framing the windows (timber beams in the harbour,
/// ribs on Mars), the cornice under the roof and the sign over the door. Null colours take the wall's or roof's.
/// </summary>
public sealed record BuildingKit(string Door, string? Piers, string? Cornice, string Sign)
{
    public static readonly BuildingKit City = new("#37474F", null, "#ECEFF1", "#E53935");
    public static readonly BuildingKit Pirates = new("#4E342E", "#5D4037", null, "#C8A165");
    public static readonly BuildingKit Mars = new("#FF6F00", "#B0BEC5", "#546E7A", "#FFCA28");
}
