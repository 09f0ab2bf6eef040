using System.Text.Json;
using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle;

namespace Pitmaw.Game.Tests.Services;

/// <summary>
/// A headless run on its own temporary data folder. <see cref="NextRun"/> ends the run (quit, stores flushed)
/// and starts a new one on the same folder, as a player relaunching the game.
/// </summary>
public sealed class DataFolderRun : IDisposable
{
    public DataFolderRun()
    {
        Folder = Path.Combine(Path.GetTempPath(), "pitmaw-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Host = Start();
    }

    public string Folder { get; }
    public HeadlessHost Host { get; private set; }
    public Runtime Runtime => Host.Runtime;

    public string PathOf(string name) => Path.Combine(Folder, name);

    /// <summary>The "scene" of every "scene_loaded" event sent so far, in order.</summary>
    public List<string> SceneLoadedEvents()
    {
        var path = PathOf("analytics.jsonl");
        if (!File.Exists(path)) return new();
        return File.ReadAllLines(path)
            .Select(l => JsonDocument.Parse(l).RootElement)
            .Where(e => e.GetProperty("event").GetString() == "scene_loaded")
            .Select(e => e.GetProperty("properties").GetProperty("scene").GetString()!)
            .ToList();
    }

    public void NextRun()
    {
        Host.Dispose();
        Host = Start();
    }

    /// <summary>Adds the authored game-mode catalogue to the running scene.</summary>
    public GameModeManager AddModeCatalogue()
    {
        var manager = new SceneObject("GameModeManager").AddComponent<GameModeManager>();
        manager.references.gameModes = GameModeCatalogue.Create();
        manager.references.defaultMode = manager.references.gameModes[0];
        return manager;
    }

    private HeadlessHost Start()
    {
        var host = new HeadlessHost(seed: 1, dataFolder: Folder);
        host.Runtime.RethrowComponentErrors = true;
        return host;
    }

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }
}
