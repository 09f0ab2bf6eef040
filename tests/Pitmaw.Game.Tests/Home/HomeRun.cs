using System.Text.Json;
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Services;
using Pitmaw.Home;
using Pitmaw.Scenes;
using Pitmaw.Services.Sdk;

namespace Pitmaw.Game.Tests.Home;

/// <summary>A run from the first scene to the home screen, with stand-ins for the match scenes it names.</summary>
public sealed class HomeRun : IDisposable
{
    private readonly DataFolderRun _run = new();

    public HomeRun(params string[] standInScenes)
    {
        SceneLoading.Discover(typeof(StartScene).Assembly);
        foreach (var name in standInScenes) SceneLoading.Register(new EmptyScene(name));
        Sdk = new MardrelOptions { StartupDelay = 0.1f, GdprApplies = false, ShowPanels = false };
        _run.Runtime.SetService(Sdk);
    }

    /// <summary>How the local publisher layer answers (adverts at once, unless changed before the start).</summary>
    public MardrelOptions Sdk { get; }

    public DataFolderRun Data => _run;
    public HeadlessHost Host => _run.Host;
    public HomeManager Home => HomeManager.Instance!;

    /// <summary>Starts at scene 0 and runs until the home screen has started.</summary>
    public HomeRun Start()
    {
        SceneLoading.Load(0);
        var end = Host.Runtime.Time.GameTime + 3f;
        while (HomeManager.Instance == null || Host.Runtime.Time.FrameCount < 2)
        {
            if (Host.Runtime.Time.GameTime > end) throw new InvalidOperationException("the home screen never opened");
            Host.Step();
        }
        Host.Step();
        return this;
    }

    public string ActiveScene => SceneLoading.ActiveSceneName;

    /// <summary>Events of that name sent to analytics so far, with their properties.</summary>
    public List<JsonElement> Events(string name)
    {
        var path = _run.PathOf("analytics.jsonl");
        if (!File.Exists(path)) return new();
        return File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement)
            .Where(e => e.GetProperty("event").GetString() == name).ToList();
    }

    public void Dispose() => _run.Dispose();

    private sealed class EmptyScene(string name) : ISceneBuilder
    {
        public string Name => name;
        public int BuildIndex => -1;
        public void Build(Scene scene) { }
    }
}
