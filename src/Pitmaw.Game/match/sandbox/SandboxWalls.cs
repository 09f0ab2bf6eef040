using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Match.Sandbox;

/// <summary>Whether an invisible wall stands within a hole's radius along a step.</summary>
internal static class SandboxWalls
{
    public static bool Blocks(Hole hole, Vector3 step)
    {
        var length = step.Length();
        if (length < 1e-6f) return false;
        var mask = 1 << HoleLayers.InvisibleWall;
        var origin = hole.CurrentPosition + new Vector3(0, 0.5f, 0);
        return Physics.RayCast(origin, step / length, length + hole.Size * 0.5f, mask, out _);
    }
}
