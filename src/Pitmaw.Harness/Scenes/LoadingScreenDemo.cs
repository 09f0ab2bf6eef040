using Pitmaw.Engine;
using Pitmaw.Hud.Layout;
using Pitmaw.Match.Lifecycle;
using Pitmaw.World;

namespace Pitmaw.Harness.Scenes;

/// <summary>
/// Development scene for the match-loading screen: the timer mode on the City, a tip, the bar at 60 %.
/// Open it with <c>--scene LoadingScreenDemo</c>.
/// </summary>
public sealed class LoadingScreenDemo : ISceneBuilder
{
    public string Name => "LoadingScreenDemo";
    public int BuildIndex => -1;

    public void Build(Scene scene)
    {
        var loading = UILoadingBuilder.Build(new SceneObject("Loading"));
        var mode = GameModeCatalogue.Create()[0];
        loading.SetModeDescription(mode.loadingTitle, mode.loadingDescription);
        loading.SetTips("TXT_LOADING_TIPS_1");
        loading.SetLoadingImage(MapCatalogue.Create()[0].LoadingPicture);
        loading.UpdateLoading(0.6f);
        loading.Show();
    }
}
