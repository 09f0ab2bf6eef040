using Pitmaw.Engine;
using Pitmaw.Home.Layout;
using Pitmaw.Progression;
using Pitmaw.Progression.Junkyard;
using Pitmaw.Services;
using Pitmaw.Services.Sdk;
using Pitmaw.Services.Texts;
using Pitmaw.World;

namespace Pitmaw.Game.Tests.Progression;

/// <summary>
/// The junkyard after a match: a run with the currency on at these thresholds and this total, the match's mass,
/// the map it was played on, and adverts whose videos are watched to the end or not.
/// </summary>
public sealed class JunkyardRun : IDisposable
{
    private const int HOME_INDEX = 1;
    private readonly SkinRun _skins;

    public JunkyardRun(string prices, double total, double collected, string map = "City", bool videoWatched = true,
        bool allSkinsOwned = false)
    {
        _skins = new SkinRun(prices, useCurrency: true, totalMass: total);
        Runtime.Current!.SetService(new MardrelOptions
        {
            ShowPanels = false,
            StartupDelay = 0,
            InstantAdvertsComplete = videoWatched,
            GdprApplies = false,
        });
        var app = new SceneObject("[APP]").AddComponent<App>();
        app.DebugParameters.ShowAds = true;
        app.DebugParameters.ShowAllSkins = allSkinsOwned;
        RunWideServices.Add();
        var maps = MapManager.Instance ?? new SceneObject("[MAPS]").AddComponent<MapManager>();
        // Started first, so its restore of the profile's map is over before the match's map is set.
        Host.Step();
        PlayerData.Instance.CollectedMass = collected;
        SceneLoading.Register(new JunkyardScene());
        SceneLoading.Register(new Stand("TestHome", HOME_INDEX));
        SceneLoading.Load(JunkyardUI.SCENE_NAME);
        maps.CurrentMap = MapCatalogue.Create().First(m => m.id == map);
        Host.Step();
        Ui = Host.Runtime.FindComponent<JunkyardUI>()!;
    }

    public HeadlessHost Host => _skins.Run.Host;
    public string DataFolder => _skins.Run.Folder;
    public JunkyardUI Ui { get; }
    public JunkyardUI.EditorReferences R => Ui.references;
    public float Bar => R.barFill!.FillAmount;

    public static bool Shown(UIButton? button) => button is { SceneObject.ActiveInHierarchy: true };

    /// <summary>Runs until the button shows (false if it never did within the time), then presses it.</summary>
    public bool Press(Func<UIButton?> button, float maxSeconds = 8)
    {
        if (!Host.RunUntil(() => Shown(button()), (int)(maxSeconds / Host.FrameTime))) return false;
        button()!.Click();
        return true;
    }

    public bool Smash() => Press(() => R.smashButton);

    /// <summary>Runs until the continue button shows: the screen has settled.</summary>
    public bool Settle() => Host.RunUntil(() => Shown(R.continueButton), (int)(12 / Host.FrameTime));

    public string CounterText => R.currencyCounter!.Text;

    public static string Mass(double mass) => MassText.Format(mass);

    public void Dispose() => _skins.Dispose();

    private sealed class Stand(string name, int index) : ISceneBuilder
    {
        public string Name => name;
        public int BuildIndex => index;
        public void Build(Scene scene) { }
    }
}
