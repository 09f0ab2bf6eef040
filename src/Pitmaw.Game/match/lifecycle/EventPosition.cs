using Pitmaw.Engine;

namespace Pitmaw.Match.Lifecycle;

/// <summary>Marks a place where an event chest may stand. No behaviour of its own.</summary>
public sealed class EventPosition : Component
{
}
