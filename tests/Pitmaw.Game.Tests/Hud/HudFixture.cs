using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Match;
using Pitmaw.Game.Tests.Services;
using Pitmaw.Hud.Layout;
using Pitmaw.Match;
using Pitmaw.Modes.defaultgame;
using Pitmaw.Services;
using Pitmaw.Services.Sdk;
using Pitmaw.Services.Settings;
using Pitmaw.Services.Texts;

namespace Pitmaw.Game.Tests.Hud;

/// <summary>
/// A headless run in English on its own data folder with the whole match interface built, instant adverts that
/// are watched or not as a test says, and bare holes to rank.
/// </summary>
public sealed class HudFixture : IDisposable
{
    private readonly DataFolderRun _run = new();
    private readonly MardrelOptions _sdk = new() { ShowPanels = false, StartupDelay = 0 };

    public HudFixture()
    {
        Runtime.RethrowComponentErrors = true;
        CanvasSystem.Of(Runtime).ScreenSize = new Vector2(540, 960);
        LocalizationManager.SetLanguage("English");
        Runtime.SetService(_sdk);
        Settings = new SceneObject("Settings").AddComponent<ABTestLoader>();
        new SceneObject("[APP]").AddComponent<App>();
        RunWideServices.Add();
        Joystick = new SceneObject("Joystick").AddComponent<FloatingJoystick>();
        Ui = TimerHudBuilder.Build(Joystick.SceneObject);
        Host.Step();
    }

    public HeadlessHost Host => _run.Host;
    public Runtime Runtime => _run.Runtime;
    public ABTestLoader Settings { get; }
    public FloatingJoystick Joystick { get; }
    public UIManager Ui { get; }

    /// <summary>Whether the next rewarded videos are watched to the end.</summary>
    public bool VideosWatched
    {
        set => _sdk.InstantAdvertsComplete = value;
    }

    public Hole Hole(string pseudo, int points, bool local = false, int id = 1)
    {
        var hole = MatchFixture.NewHole(id, local);
        hole.SetPseudo(pseudo);
        hole.Points = points;
        return hole;
    }

    public void Run(float seconds) => Host.RunSeconds(seconds);

    public void Dispose()
    {
        Localization.Clear();
        _run.Dispose();
    }
}
