using Pitmaw.Match;
using static Pitmaw.World.Towns.Shapes;

namespace Pitmaw.World.Towns;

/// <summary>The chest of an event match: a small find that anyone can eat.</summary>
public static class EventChest
{
    /// <summary>The label the modes know an event item by.</summary>
    public const string LABEL = "event_item";

    public static PropPrototype Create() => new("Chest", 2, FallingObjectType.InanimateObject, PropZone.Yard, new[]
    {
        Box(0, 0, 0, 1.4f, 0.8f, 1.0f, "#8D5524"),
        Box(0, 0.8f, 0, 1.45f, 0.4f, 1.05f, "#FFC107"),
        Box(0, 0.55f, 0.5f, 0.3f, 0.35f, 0.1f, "#FFEB3B"),
    }, new[] { LABEL });
}
