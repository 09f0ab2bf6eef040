using Pitmaw.Engine;

namespace Pitmaw.Services;

/// <summary>Whether something remembered in a static belongs to the running game (tests run many games).</summary>
public static class RunScope
{
    public static bool IsLive(Component? component) =>
        component is { IsDestroyed: false, IsAttached: true } && component.SceneObject.Runtime == Runtime.Current;
}
