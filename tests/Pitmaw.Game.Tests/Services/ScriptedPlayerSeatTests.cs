/*
 * Loads scene 0 with different launch options and checks whether an AutoPlayer component appears
 * and what the log says about it. Options and wiring are set on the run before the load, because
 * the first scene acts on them within two frames.
 */
using Pitmaw.Engine;
using Pitmaw.Harness;
using Pitmaw.Harness.Autoplay;
using Pitmaw.Services;
using Pitmaw.Services.Sdk;

namespace Pitmaw.Game.Tests.Services;

/// <summary>The first scene seats the host's scripted player only when the command line asked for one.</summary>
public sealed class ScriptedPlayerSeatTests : IDisposable
{
    private readonly DataFolderRun _run = new();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(true, true, AutoplayStyle.Newcomer, "Autoplay: a scripted player (newcomer) has the controls")]
    [InlineData(true, true, AutoplayStyle.Expert, "Autoplay: a scripted player (expert) has the controls")]
    [InlineData(false, true, AutoplayStyle.Expert, null)]
    [InlineData(true, false, AutoplayStyle.Expert, "Autoplay: this run has no scripted player; the controls stay with a person")]
    public void TheFirstSceneSeatsTheHostsScriptedPlayer_OnlyWhenAsked(bool asked, bool harnessed, AutoplayStyle style, string? said)
    {
        using var log = Log.Capture();
        // Both branches make the scenes known, but only the harness wiring provides a scripted
        // player. Asking for one without it leaves the controls with a person and logs that.
        if (harnessed) HarnessWiring.Wire(_run.Runtime);
        else SceneLoading.Discover(typeof(Pitmaw.Scenes.StartScene).Assembly);
        _run.Runtime.SetService(new LaunchOptions { Autoplay = asked, AutoplayStyle = style });
        _run.Runtime.SetService(new MardrelOptions { StartupDelay = 0.1f, ShowPanels = false });
        _run.Runtime.RethrowComponentErrors = false;

        SceneLoading.Load(0);
        _run.Host.RunFrames(2);

        Assert.Equal(asked && harnessed, _run.Runtime.FindComponent<AutoPlayer>() != null);
        var autoplayLines = log.Lines.Select(l => l.Message).Where(m => m.StartsWith("Autoplay: ", StringComparison.Ordinal)).ToList();
        // When nothing was asked for, no line starting with "Autoplay: " may appear at all;
        // otherwise the expected line must be among them.
        if (said == null) Assert.Empty(autoplayLines);
        else Assert.Contains(said, autoplayLines);
    }
}
