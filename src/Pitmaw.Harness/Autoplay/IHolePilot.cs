using Pitmaw.Engine;
using Pitmaw.Match;

namespace Pitmaw.Harness.Autoplay;

/// <summary>A scripted thumb on the steering axes.</summary>
public interface IHolePilot
{
    /// <summary>Writes this frame's steering for <paramref name="hole"/> among <paramref name="rivals"/>, before the frame runs.</summary>
    void Drive(InputState input, Hole hole, IReadOnlyList<Hole> rivals, IEnumerable<FallingObjectBehaviour> food, float frameTime);
}
