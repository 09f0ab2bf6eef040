using Pitmaw.Engine;
using Pitmaw.Modes;
using Pitmaw.Scenes;

namespace Pitmaw.Harness.Scenes;

/// <summary>
/// Development scene for the rank bar: the first scene, with 35 stars paid as a match would, so the home screen
/// that follows fills the bar past the first league and opens the rank-up popup. Open it with <c>--scene RankUpDemo</c>.
/// </summary>
public sealed class RankUpDemo : ISceneBuilder
{
    public const int STARS = 35;

    public string Name => "RankUpDemo";
    public int BuildIndex => -1;

    public void Build(Scene scene)
    {
        new StartScene().Build(scene);
        RankManager.Instance.AddXpReward(STARS);
    }
}
