using Pitmaw.Engine;
using Pitmaw.Services.Sdk;

namespace Pitmaw.Harness.Scenes;

/// <summary>Development scene: the simulated publisher screens, one after the other, to look at them in the window.</summary>
public sealed class SdkScreensScene : ISceneBuilder
{
    public string Name => "SdkScreens";
    public int BuildIndex => -1;

    public void Build(Scene scene)
    {
        new SceneObject("Camera").AddComponent<Camera>().Background = Color.FromHex("#6FB7E8");
        Mardrel.ShowBanner(null);
        Mardrel.ShowCrossPromo();
        Mardrel.ShowRewardedVideo(earned =>
        {
            Log.Info($"SdkScreens: rewarded video earned = {earned}");
            Mardrel.Purchase(PanelScreens.NO_ADS_PRODUCT);
        }, "preview");
    }
}
