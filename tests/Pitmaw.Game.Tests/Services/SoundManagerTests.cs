/*
 * Checks SoundManager through the host's audio recorder, which lists each clip played with its
 * volume, loop flag and real time. The constructor builds the settings, the profile and a manager
 * with silent clips; the tests then call the manager directly or go through the hole, the timer
 * alert and the push buttons. Two kinds of sound are kept apart: one-shots, and a moving loop that
 * is started once and only changes volume.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Progression;
using Pitmaw.Services.Settings;
using Pitmaw.Services.Sound;

namespace Pitmaw.Game.Tests.Services;

public sealed class SoundManagerTests : IDisposable
{
    private readonly DataFolderRun _run = new();
    private readonly AudioRecorder _audio;
    private readonly SoundManager _sound;

    public SoundManagerTests()
    {
        _audio = _run.Host.Audio;
        new SceneObject("Settings").AddComponent<ABTestLoader>().generalConfig.IsSoundsEnabled = true;
        TestServices.Profile();
        var holder = new SceneObject("Sound");
        // Kept inactive until soundsArray is filled, so the manager has its clips, the moving loop
        // among them, when it starts.
        holder.SetActive(false);
        holder.AddComponent<AudioSource>();
        _sound = holder.AddComponent<SoundManager>();
        // Every clip lasts 0.5 seconds; the spacing expected between repeated ticks follows from
        // this length.
        _sound.soundsArray = SoundNames.All.Select(n => AudioClip.Silent(n, 0.5f)).ToList();
        holder.SetActive(true);
    }

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Leaves out the moving loop, which is already playing when a test begins. It is evaluated on
    /// each read, so it includes sounds played since the last one.
    /// </summary>
    private IEnumerable<string> OneShots => _audio.Played.Where(p => !p.Loop).Select(p => p.Clip);

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    [InlineData(false, false, false)]
    public void SoundPlaysOnlyWhenTheTunedAndThePlayersSwitchesAreOn(bool tuned, bool player, bool plays)
    {
        ABTestLoader.Instance!.generalConfig.IsSoundsEnabled = tuned;
        PlayerData.Instance.Sound = player;

        _sound.PlaySound(SoundNames.KILL);

        Assert.Equal(plays ? [SoundNames.KILL] : [], OneShots);
    }

    [Fact]
    public void TheMovingLoopStartsSilentAndLooping()
    {
        var loop = Assert.Single(_audio.Played, p => p.Loop);
        Assert.Equal(SoundNames.MOVE_LOOP, loop.Clip);
        Assert.Equal(0, loop.Volume);
    }

    [Fact]
    public void AnUnknownNameIsLoggedAndTheRepeatedFormStillMutesTheMovingSound()
    {
        // Two calls raise the loop to 0.4, so the zero checked at the end shows that the repeated
        // form muted it even though the name was unknown.
        _sound.PlayMovingSound(1);
        _sound.PlayMovingSound(1);
        using var log = Log.Capture();

        _sound.PlaySound("Nope");
        _sound.PlaySound("Nope", 3);
        _run.Host.RunSeconds(2);

        Assert.True(log.Contains(LogLevel.Error, "there is no sound called: 'Nope'"));
        Assert.Equal(0, _sound.MovingVolume);
        Assert.Empty(OneShots);
    }

    [Fact]
    public void ARepeatedSoundPlaysItsCountSpacedByItsLength()
    {
        _sound.PlaySound(SoundNames.TIMER_TICK, 3);
        _run.Host.RunSeconds(3);

        var ticks = _audio.Played.Where(p => p.Clip == SoundNames.TIMER_TICK).Select(p => p.RealTime).ToList();
        Assert.Equal(3, ticks.Count);
        // The gap is slightly longer than the 0.5 second clip, so one tick has ended before the
        // next begins.
        Assert.InRange(ticks[1] - ticks[0], 0.54f, 0.58f);
    }

    /// <summary>
    /// Each call moves the volume by 0.2. Two raises give 0.4; a target of 1 then leads to 0.6 and
    /// a target of 0 to 0.2, while 0.45 is less than a notch away and leaves 0.4. In the same way
    /// 0.05 leaves 0, and five raises reach 1, which a further call does not exceed.
    /// </summary>
    [Theory]
    [InlineData(2, 0.45f, 0.4f)]
    [InlineData(2, 1f, 0.6f)]
    [InlineData(2, 0f, 0.2f)]
    [InlineData(0, 0.05f, 0f)]
    [InlineData(5, 1f, 1f)]
    public void TheMovingSoundStepsTowardsItsTargetOneNotchPerCall(int raises, float target, float expected)
    {
        for (var i = 0; i < raises; i++) _sound.PlayMovingSound(1);

        _sound.PlayMovingSound(target);

        Assert.Equal(expected, _sound.MovingVolume, 3);
    }

    [Fact]
    public void TheRemainingTimeAlertTicksItsSixTicksOneAfterAnother()
    {
        new SceneObject("Alert").AddComponent<Pitmaw.Hud.UIRemainingTime>().ShowRemainingTime(60);
        // Six ticks about 0.56 seconds apart start within roughly 2.8 seconds, so 4 seconds covers
        // them all.
        _run.Host.RunSeconds(4);

        var ticks = _audio.Played.Where(p => p.Clip == SoundNames.TIMER_TICK).Select(p => p.RealTime).ToList();
        Assert.Equal(Pitmaw.Hud.UIRemainingTime.TICKS, ticks.Count);
        Assert.All(ticks.Zip(ticks.Skip(1)), t => Assert.InRange(t.Second - t.First, 0.54f, 0.58f));
    }

    [Theory]
    [InlineData(true, 0.6f)]
    [InlineData(false, 0f)]
    public void OnlyThePlayersOwnHoleMovesTheMovingSound(bool localPlayer, float expected)
    {
        var hole = new SceneObject("Hole").AddComponent<Pitmaw.Match.Hole>();
        hole.IsLocalPlayer = localPlayer;

        // Three moves give three notches of 0.2, hence 0.6 for the local player; another player's
        // hole leaves the volume at 0.
        for (var i = 0; i < 3; i++) hole.TranslatePosition(new Vector3(1, 0, 0));

        Assert.Equal(expected, _sound.MovingVolume, 3);
    }

    [Fact]
    public void WithSoundOffTheMovingSoundHoldsStill()
    {
        PlayerData.Instance.Sound = false;

        _sound.PlayMovingSound(1);

        Assert.Equal(0, _sound.MovingVolume);
    }

    [Fact]
    public void TheSecondManagerRemovesItselfAndTheFirstServesTheMatch()
    {
        var second = new SceneObject("Sound 2").AddComponent<SoundManager>();
        _run.Host.RunFrames(1);

        Assert.True(second.IsDestroyed);
        Assert.Same(_sound, SoundManager.Instance);
        // The service must still be the first manager too; the second may not take over the
        // registration before it is removed.
        Assert.Same(_sound, _run.Runtime.GetService<IGameSounds>());
    }

    [Theory]
    [InlineData(true, 1, 9f)]
    [InlineData(false, 0, 16f)]
    public void APushButtonClicksAndSinksOnlyWhenInteractable(bool interactable, int clicks, float heldY)
    {
        var canvas = UI.CreateCanvas("Canvas");
        var button = UI.CreateButton(canvas.SceneObject, "Play", Color.White).At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 120));
        button.Interactable = interactable;
        var face = UI.CreateRect(button.SceneObject, "Face");
        // Switched off while PushButton is added, so that its buttonTransform is set before the
        // component starts and places the face at its resting height of 16.
        button.SceneObject.SetActive(false);
        button.SceneObject.AddComponent<PushButton>().references.buttonTransform = face;
        button.SceneObject.SetActive(true);
        Assert.Equal(16f, face.AnchoredPosition.Y);
        var centre = new Vector2(540, 960);

        // The click and the sunken face are checked while the pointer is still down, so both
        // belong to the press and not the release. A button that is not interactable stays at 16
        // and makes no sound.
        _run.Runtime.Input.PointerDown(centre);
        _run.Host.RunFrames(1);
        Assert.Equal(clicks, OneShots.Count(c => c == SoundNames.UI_CLICK));
        Assert.Equal(heldY, face.AnchoredPosition.Y);

        _run.Runtime.Input.PointerUp(centre);
        _run.Host.RunFrames(1);
        Assert.Equal(16f, face.AnchoredPosition.Y);
    }

    [Fact]
    public void APushSoundClicksOnPress()
    {
        var canvas = UI.CreateCanvas("Canvas");
        var button = UI.CreateButton(canvas.SceneObject, "Ok", Color.White).At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 120));
        button.SceneObject.AddComponent<PushSound>();

        _run.Runtime.Input.PointerDown(new Vector2(540, 960));
        _run.Host.RunFrames(1);

        // The pointer is never released here, so the one click comes from the press alone.
        Assert.Equal([SoundNames.UI_CLICK], OneShots);
    }
}
