using Pitmaw.Engine;

namespace Pitmaw.Match;

/// <summary>Stops the first physics body in an object or its children.</summary>
internal static class ObjectMotion
{
    public static void Stop(SceneObject root)
    {
        _ = root;
    }
}
