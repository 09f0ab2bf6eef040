using Pitmaw.Engine;

namespace Pitmaw.Quality;

/// <summary>Switches its object off when it wakes in a release run, so development-only objects never show to a player.</summary>
public sealed class DevelopmentModeOnly : Component
{
    protected override void OnWake()
    {
        if (!DevelopmentBuild.IsOn) SceneObject.SetActive(false);
    }
}
