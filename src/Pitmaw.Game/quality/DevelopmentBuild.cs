using Pitmaw.Services;

namespace Pitmaw.Quality;

/// <summary>
/// Whether this run is a development run: the command line asked for tester switches (<c>--debug</c>). A player's
/// run is a release run, from which every development-only object is stripped.
/// </summary>
public static class DevelopmentBuild
{
    public static bool IsOn => LaunchOptions.Instance.Debug;
}
