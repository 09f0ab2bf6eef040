using Pitmaw.Engine;

namespace Pitmaw.Modes;

/// <summary>Marks a place where an event chest may stand. No behaviour of its own.</summary>
public sealed class EventPosition : Component
{
}
