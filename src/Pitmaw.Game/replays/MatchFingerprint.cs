using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Match.Lifecycle;

namespace Pitmaw.Replays;

/// <summary>
/// One number for the state of a match: every falling object's placement and every hole's level, experience,
/// points and position, bit for bit, in scene order. Two seeded runs that play the same give the same number.
/// </summary>
public static class MatchFingerprint
{
    private const ulong FNV_OFFSET = 14695981039346656037UL;
    private const ulong FNV_PRIME = 1099511628211UL;

    public static ulong Of(Runtime runtime, BaseGameManager manager)
    {
        var hash = FNV_OFFSET;
        foreach (var fo in runtime.AllComponents<FallingObject>())
        {
            hash = Mix(hash, fo.SceneObject.Position);
            var q = fo.SceneObject.Rotation;
            hash = Mix(Mix(Mix(Mix(hash, q.X), q.Y), q.Z), q.W);
        }
        foreach (var hole in manager.CurrentHoles)
        {
            hash = Mix(Mix(Mix(hash, hole.Level), hole.Xp), hole.Points);
            hash = Mix(Mix(hash, hole.IsDead ? 1 : 0), hole.CurrentPosition);
        }
        return hash;
    }

    private static ulong Mix(ulong hash, Vector3 v) => Mix(Mix(Mix(hash, v.X), v.Y), v.Z);

    private static ulong Mix(ulong hash, float f) => Mix(hash, BitConverter.SingleToInt32Bits(f));

    private static ulong Mix(ulong hash, int value)
    {
        for (var i = 0; i < 4; i++)
        {
            hash ^= (byte)(value >> (8 * i));
            hash *= FNV_PRIME;
        }
        return hash;
    }
}
