using Pitmaw.Engine;
using Pitmaw.Home;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Services.Connectivity;
using Pitmaw.Services.Sdk;

namespace Pitmaw.Game.Tests.Services.Connectivity;

/// <summary>The home screen's play passes the connectivity gate of the whole run.</summary>
public sealed class OfflineHomeTests : IDisposable
{
    private readonly DataFolderRun _run = new();

    public OfflineHomeTests() => SceneLoading.Discover(typeof(HomeScene).Assembly);

    public void Dispose() => _run.Dispose();

    [Fact]
    public void PlayHoldsWhileTheNetworkIsSwitchedOff_AndStartsOnceItIsBack()
    {
        File.WriteAllText(_run.PathOf("remote_config.json"), """{ "FlightModeConfig": { "FlightModeEnabled": true, "AllowedGames": 0, "UsePopUp": true } }""");
        _run.Runtime.SetService(new MardrelOptions { StartupDelay = 0.1f });
        _run.Runtime.SetService<INetworkProbe>(new FlightModeRun.Network());
        _run.Runtime.RethrowComponentErrors = false;
        SceneLoading.Register(new EmptyScene(GameModeCatalogue.TIMER_SCENE));
        SceneLoading.Load(0);
        _run.Host.RunSeconds(0.5f + HomeManager.PLAY_GUARD_SECONDS);

        Mardrel.NetworkSwitchedOff = true;
        HomeManager.Instance!.Play(false);
        _run.Host.RunFrames(3);
        Assert.Equal(HomeScene.NAME, SceneLoading.ActiveSceneName);
        Assert.True(FlightModeController.Instance!.IsPopUpShown);

        FlightModeController.Instance.CALLBACK_BUTTON_Close();
        Mardrel.NetworkSwitchedOff = false;
        HomeManager.Instance!.Play(false);
        _run.Host.RunFrames(3);
        Assert.NotNull(SceneLoading.GetSceneByName(GameModeCatalogue.TIMER_SCENE));
    }

    private sealed class EmptyScene(string name) : ISceneBuilder
    {
        public string Name => name;
        public int BuildIndex => -1;
        public void Build(Scene scene) { }
    }
}
