using System.Numerics;
using Pitmaw.Game.Tests.Timer;
using Pitmaw.Hud.Feedback;
using Pitmaw.Services.Sound;

namespace Pitmaw.Game.Tests.Hud.Feedback;

/// <summary>A timer match's captures and growth as the player feels them: a pop and a burst each, never two.</summary>
public sealed class PlayerFeedbackTests
{
    /// <summary>The sounds the match asks for, by name.</summary>
    private sealed class SoundsHeard : IGameSounds
    {
        public readonly List<string> Played = new();
        public void PlaySound(string name) => Played.Add(name);
        public void PlaySound(string name, int loops) => Played.Add(name);
        public void PlayMovingSound(float volume) { }
        public void MuteMovingSound() { }
        public int Count(string name) => Played.Count(p => p == name);
        public int Gulps => Played.Count(p => p.StartsWith("Swallow_"));
    }

    private readonly SoundsHeard _heard = new();

    private TimerFixture Started()
    {
        var f = new TimerFixture(s => s.halfTimeConfig.UseHalfTime = false);
        f.Start();
        f.Host.Runtime.Registry.Set<IGameSounds>(_heard);
        f.Host.Step();
        return f;
    }

    private static PlayerFeedback Feedback(TimerFixture f) => f.Hud.FloatingTextComponent!.GetComponent<PlayerFeedback>()!;

    [Fact]
    public void EachCapturePopsTheRimOnce_OneThatGainsALevelPopsOnceAsALevelUp_AndTheSizeShows()
    {
        using var f = Started();
        var feedback = Feedback(f);
        Assert.Same(f.Player, feedback.Player);
        var sparks = RimBurst.On(f.Player).Emitter!;

        for (var i = 0; i < 3; i++)
        {
            f.Match.ProcessCapture(f.Thing(1, new Vector3(0, 0, 90)), f.Player);
            f.Host.Step();
        }
        Assert.Equal((3, 0), (feedback.CapturePops, feedback.LevelUpPops));
        Assert.True(sparks.EmittedCount > 0, "no sparks at the rim");

        // A size-19 thing takes a level-1 hole to level 2: one pop, the level-up's.
        f.Match.ProcessCapture(f.Thing(19, new Vector3(0, 0, 90)), f.Player);
        f.Host.Step();
        Assert.Equal(2, f.Player.Level);
        Assert.Equal((3, 1), (feedback.CapturePops, feedback.LevelUpPops));
        var grown = f.Hud.FloatingTextComponent!.levelUpText!;
        Assert.True(grown.SceneObject.ActiveSelf);
        Assert.Equal("Bigger! Size 2", grown.Text);

        // Two captures in one frame are two captures, the one that gains a level among them a level-up.
        var xp = f.Player.Xp;
        f.Match.ProcessCapture(f.Thing(1, new Vector3(0, 0, 90)), f.Player);
        f.Match.ProcessCapture(f.Thing(1, new Vector3(0, 0, 90)), f.Player);
        f.Host.Step();
        Assert.Equal(3, f.Player.Level);
        Assert.Equal((4, 2), (feedback.CapturePops, feedback.LevelUpPops));
        // A gulp for each of the six captures, the growth sound for each of the two levels.
        Assert.Equal((6, 2), (_heard.Gulps, _heard.Count(SoundNames.SIZE_UP)));
    }

    [Fact]
    public void ALevelGainedWithoutACapture_ThroughTheHalfTimeVideoOrARevive_IsCheeredToo()
    {
        using var f = Started();
        var feedback = Feedback(f);

        f.Player.SetLevel(f.Player.Level + 1, false, 0);
        f.Host.Step();

        Assert.Equal((0, 1), (feedback.CapturePops, feedback.LevelUpPops));
        Assert.Equal(1, _heard.Count(SoundNames.SIZE_UP));
        Assert.Equal("Bigger! Size 2", f.Hud.FloatingTextComponent!.levelUpText!.Text);
    }

    [Fact]
    public void ABotsCaptures_ALevelSetAgain_AndALevelLostAreNotCheered()
    {
        using var f = Started();
        var feedback = Feedback(f);
        var bot = f.Bots.First();

        f.Match.ProcessCapture(f.Thing(19, new Vector3(0, 0, 90)), bot);
        f.Host.Step();
        // A respawn and a power phase set the level the hole already has.
        f.Player.SetLevel(f.Player.Level, true, 0);
        f.Player.SetLevel(5, false, 0);
        f.Player.SetLevel(3, false, 0);
        f.Host.Step();

        Assert.Equal(2, bot.Level);
        Assert.Equal((0, 1), (feedback.CapturePops, feedback.LevelUpPops));
        Assert.Equal(1, _heard.Count(SoundNames.SIZE_UP));
        Assert.Equal(0, _heard.Gulps);
    }

    [Fact]
    public void ThePopSwellsTheRimAndSettlesBack()
    {
        using var f = Started();
        var skin = f.Player.references.skinParent!.Children[0];

        f.Match.ProcessCapture(f.Thing(19, new Vector3(0, 0, 90)), f.Player);
        var widest = 0f;
        for (var i = 0; i < 4; i++)
        {
            f.Host.Step();
            widest = MathF.Max(widest, skin.LocalScale.X);
        }
        Assert.True(widest > 1f + PlayerFeedback.LEVEL_UP_POP * 0.8f, $"the rim swelled to {widest:0.00} only");

        f.Host.RunSeconds(PlayerFeedback.LEVEL_UP_POP_SECONDS);
        Assert.Equal(1f, skin.LocalScale.X, 3);
    }
}
