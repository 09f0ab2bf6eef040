/*
 * Sets up a complete battle-royale match without a window and gives tests short ways to drive it.
 * The constructor puts settings, catalogue and services in place, builds the scene, then takes the
 * match and interface managers from it and lays out the spawn points. Tests call Start before
 * anything else, use Swallow for kills, and dispose the fixture to end its run.
 */
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Match;
using Pitmaw.Game.Tests.Services;
using Pitmaw.Game.Tests.Timer;
using Pitmaw.Match;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Modes;
using Pitmaw.Modes.battleroyalegame;
using Pitmaw.Progression;
using Pitmaw.Services;
using Pitmaw.Services.Settings;

namespace Pitmaw.Game.Tests.BattleRoyale;

/// <summary>The battle-royale scene on a flat test map with twenty spawn points in a ring; its stars are recorded.</summary>
public sealed class BattleRoyaleFixture : IDisposable
{
    public const float SPAWN_RING = 80f;
    private readonly DataFolderRun _run = new();

    public BattleRoyaleFixture()
    {
        // Frames and physics steps are equally long, so a simulated second is 20 frames.
        Host.FrameTime = 1f / 20f;
        Host.Runtime.Time.FixedDeltaTime = 1f / 20f;
        new SceneObject("Settings").AddComponent<ABTestLoader>();
        new SceneObject("App").AddComponent<App>();
        _run.AddModeCatalogue();
        TestServices.Profile();
        TestServices.Publisher();
        TestServices.Keys();
        PlayerData.Instance.LastMode = GameModeIds.BATTLE_ROYALE;
        TestServices.Ranks();
        // Registered before the scene is built, so the match pays its stars into the recorder.
        Host.Runtime.SetService<IRankRewards>(Stars);
        new BattleRoyaleGameScene().Build(Host.Runtime.ActiveScene);
        // Reading the instance does not create a manager, so this has to follow Build.
        Match = GameManager.InstanceMode!;
        Hud = UIManager.Instance!;
        TestMap.Ring(20, SPAWN_RING);
    }

    public HeadlessHost Host => _run.Host;
    public GameManager Match { get; }
    public UIManager Hud { get; }
    public StarRecorder Stars { get; } = new();
    public Hole Player => Match.CurrentHole!;
    public List<Hole> Bots => Match.CurrentHoles.Where(h => !h.IsLocalPlayer).ToList();

    public void Start()
    {
        // Gives up at the limit and throws, so a failed start is not mistaken for a failed check.
        if (!Host.RunUntil(() => Match.HasGameStarted, 2_000)) throw new InvalidOperationException("the match did not start");
    }

    /// <summary>The killer swallows the victim, the killer grown bigger first as a real swallow needs.</summary>
    public void Swallow(Hole killer, Hole victim)
    {
        // Equal levels are not enough: a level 3 killer facing a level 3 victim is raised to 4,
        // while a bigger one keeps its level.
        if (killer.Level <= victim.Level) killer.SetLevel(victim.Level + 1, false, 0);
        Match.ProcessKill(killer.PlayerId, victim.PlayerId);
    }

    public void Dispose() => _run.Dispose();
}
