using Pitmaw.Engine;
using Pitmaw.Home.Layout;
using Pitmaw.Progression;
using Pitmaw.Progression.Junkyard;
using Pitmaw.Services.Sdk;
using Pitmaw.Services.Settings;
using Pitmaw.World;

namespace Pitmaw.Harness.Scenes;

/// <summary>
/// Development scene for the junkyard: 600 mass from a match on the City over a total of 300, skins at 200, 500
/// and 1,000; the smash is pressed a moment after it shows and the video declined, so the big city pile falls, the
/// total passes 500 and the next skin unlocks. Open it with <c>--scene JunkyardDemo</c>.
/// </summary>
public sealed class JunkyardDemo : ISceneBuilder
{
    public const double TOTAL = 300;
    public const double COLLECTED = 600;

    public string Name => "JunkyardDemo";
    public int BuildIndex => -1;

    public void Build(Scene scene)
    {
        var settings = ABTestLoader.Instance;
        settings.currencyConfig.UseCurrency = true;
        settings.currencyConfig.SkinPricesString = "200,500,1000";
        var profile = PlayerData.Instance;
        profile.TotalMass = TOTAL;
        profile.CollectedMass = COLLECTED;
        var maps = MapManager.Instance ?? new SceneObject("[MAPS]").AddComponent<MapManager>();
        maps.CurrentMap = MapCatalogue.Create()[0];
        new JunkyardScene().Build(scene);
        // As after a real match: the banner the home screen raised is still up.
        Mardrel.ShowBanner(null);
        scene.Roots.First(o => o.GetComponent<JunkyardUI>() != null).AddComponent<Presser>();
    }

    /// <summary>Presses as a player would: smash a moment after it shows, no thanks as soon as the video is offered.</summary>
    private sealed class Presser : Component
    {
        public const float SMASH_AFTER_SECONDS = 0.8f;
        private float _smashShown;

        protected override void OnFrame()
        {
            var r = GetComponent<JunkyardUI>()!.references;
            _smashShown = r.smashButton is { SceneObject.ActiveSelf: true } ? _smashShown + Time.DeltaTime : 0;
            if (_smashShown > SMASH_AFTER_SECONDS) r.smashButton!.Click();
            if (r.noThanksButton is { SceneObject.ActiveSelf: true } no) no.Click();
        }
    }
}
