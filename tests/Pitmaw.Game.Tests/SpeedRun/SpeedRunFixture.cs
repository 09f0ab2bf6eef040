using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Match;
using Pitmaw.Game.Tests.Services;
using Pitmaw.Game.Tests.Timer;
using Pitmaw.Match;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Modes;
using Pitmaw.Modes.speedrungame;
using Pitmaw.Progression;
using Pitmaw.Services;
using Pitmaw.Services.Settings;

namespace Pitmaw.Game.Tests.SpeedRun;

/// <summary>The speed-run scene on a flat test map with only the objects a test places; its stars are recorded.</summary>
public sealed class SpeedRunFixture : IDisposable
{
    private readonly DataFolderRun _run = new();

    public SpeedRunFixture(Action<ABTestLoader>? tune = null)
    {
        Host.FrameTime = 1f / 20f;
        Host.Runtime.Time.FixedDeltaTime = 1f / 20f;
        var settings = new SceneObject("Settings").AddComponent<ABTestLoader>();
        settings.halfTimeConfig.UseHalfTime = false;
        tune?.Invoke(settings);
        new SceneObject("App").AddComponent<App>();
        _run.AddModeCatalogue();
        TestServices.Profile();
        TestServices.Publisher();
        TestServices.Keys();
        // The application object restores the profile's last mode when it starts.
        PlayerData.Instance.LastMode = GameModeIds.SPEED_RUN;
        TestServices.Ranks();
        Host.Runtime.SetService<IRankRewards>(Stars);
        new SpeedRunGameScene().Build(Host.Runtime.ActiveScene);
        Match = GameManager.InstanceMode!;
        Hud = UIManager.Instance!;
        TestMap.Ring(1, 0f);
    }

    public HeadlessHost Host => _run.Host;
    public GameManager Match { get; }
    public UIManager Hud { get; }
    public StarRecorder Stars { get; } = new();
    public Hole Player => Match.CurrentHole!;

    /// <summary>A swallowable object of size class <paramref name="points"/>, far from the hole, authored before it appears.</summary>
    public FallingObjectBehaviour Thing(int points)
    {
        var thing = new SceneObject("Thing") { Position = new Vector3(0, 0, 90) };
        thing.SetActive(false);
        thing.AddComponent<FallingObject>().Points = points;
        thing.SetActive(true);
        return thing.GetComponent<FallingObjectBehaviour>()!;
    }

    public void Start()
    {
        if (!Host.RunUntil(() => Match.HasGameStarted, 2_000)) throw new InvalidOperationException("the run did not start");
    }

    public void Dispose() => _run.Dispose();
}
