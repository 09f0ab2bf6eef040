using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Match;
using Pitmaw.Game.Tests.Services;
using Pitmaw.Hud;
using Pitmaw.Match;
using Pitmaw.Match.Content;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Modes;
using Pitmaw.Modes.defaultgame;
using Pitmaw.Services;
using Pitmaw.Services.Ads;
using Pitmaw.Services.Settings;
using Pitmaw.World;
using Pitmaw.World.Towns;

namespace Pitmaw.Game.Tests.Timer;

/// <summary>Records the stars a match pays.</summary>
public sealed class StarRecorder : IRankRewards
{
    public readonly List<int> Paid = new();
    public void AddXpReward(int stars) => Paid.Add(stars);
}

/// <summary>Adverts that always play to their end.</summary>
public sealed class WatchedAdverts : IAdverts
{
    public void ShowInterstitial(string placement, Action closed) => closed();
    public void ShowRewarded(string placement, Action<bool> completed) => completed(true);
}

/// <summary>
/// The timer match scene on a small flat test map (seven spawn points in a ring, nothing else), with the run's
/// application object and mode catalogue and settings tuned by the test; without panels, its interface lacks the
/// half-time and extra-time panels.
/// </summary>
public sealed class TimerFixture : IDisposable
{
    public const float SPAWN_RING = 40f;
    private readonly DataFolderRun _run = new();

    public TimerFixture(Action<ABTestLoader>? tune = null, bool eventMode = false, bool withPanels = true, float frameTime = 1f / 20f)
    {
        Host.FrameTime = frameTime;
        Host.Runtime.Time.FixedDeltaTime = frameTime;
        Settings = new SceneObject("Settings").AddComponent<ABTestLoader>();
        tune?.Invoke(Settings);
        new SceneObject("App").AddComponent<App>();
        var modes = _run.AddModeCatalogue();
        TestServices.Profile();
        TestServices.Publisher();
        TestServices.Keys();
        // The application object restores the stored mode when it starts; the test's mode comes after.
        Host.Step();
        modes.SetLastMode(GameModeIds.TIMER);
        if (eventMode) modes.EnterEventMode();
        // The run's rank manager registers itself for the stars; the recorder takes its place.
        TestServices.Ranks();
        Host.Runtime.SetService<IRankRewards>(Stars);
        new TimerGameScene().Build(Host.Runtime.ActiveScene);
        Match = GameManager.InstanceMode!;
        Hud = UIManager.Instance!;
        if (!withPanels) (Hud.HalfTime, Hud.references.HalfTime, Hud.extraTimeUI) = (null, null, null);
        BuildMap();
    }

    public HeadlessHost Host => _run.Host;
    public ABTestLoader Settings { get; }
    public GameManager Match { get; }
    public StarRecorder Stars { get; } = new();
    public UIManager Hud { get; }
    public float Now => Host.Runtime.Time.GameTime;
    public Hole Player => Match.CurrentHole!;
    public IEnumerable<Hole> Bots => Match.CurrentHoles.Where(h => !h.IsLocalPlayer);

    /// <summary>Spots and chests of the event variant, as a map authors them.</summary>
    public const int EVENT_SPOTS = 3;
    public const int EVENT_CHESTS = 4;

    private static void BuildMap()
    {
        var root = TestMap.Ring(7, SPAWN_RING).SceneObject;
        var spots = new SceneObject(BaseGameManager.EVENT_POSITIONS_TAG, root) { Tag = BaseGameManager.EVENT_POSITIONS_TAG };
        var chests = new SceneObject(BaseGameManager.EVENT_ITEMS_TAG, root) { Tag = BaseGameManager.EVENT_ITEMS_TAG };
        for (var i = 0; i < EVENT_SPOTS; i++)
            new SceneObject("Spot" + i, spots) { LocalPosition = new Vector3(-20 + 20 * i, 0, 80) };
        for (var i = 0; i < EVENT_CHESTS; i++)
        {
            var chest = MatchFixture.MakeCapturable(2, "Chest" + i);
            chest.FallingObject!.ObjectTags = [EventChest.LABEL];
            chest.SceneObject.SetParent(chests, keepWorldPlacement: false);
            chest.SceneObject.LocalPosition = new Vector3(0, 0, -80 - 5 * i);
        }
    }

    /// <summary>Runs until the countdown is over and the clock runs.</summary>
    public void Start()
    {
        if (!Host.RunUntil(() => Match.HasGameStarted, 2_000)) throw new InvalidOperationException("the match did not start");
    }

    /// <summary>Runs until the clock shows <paramref name="seconds"/> (or the match ends).</summary>
    public void RunUntilClock(int seconds) =>
        Host.RunUntil(() => Match.Clock!.SecondsLeft <= seconds || Match._hasGameEnded, 20_000);

    /// <summary>A capturable object of size class <paramref name="points"/> at the spot.</summary>
    public FallingObjectBehaviour Thing(int points, Vector3 at, params string[] tags)
    {
        var thing = MatchFixture.MakeCapturable(points);
        thing.FallingObject!.ObjectTags = tags;
        thing.SceneObject.Position = at;
        return thing;
    }

    public void Dispose() => _run.Dispose();
}
