/*
 * Checks how an AudioSource starts, adjusts and stops sounds, using the headless host's audio,
 * which records what was played instead of needing a sound device. Tests read the recorded entry,
 * take its voice number and ask for that voice's volume or whether it was stopped. Frames last 0.1
 * s, so clip lengths can be passed by counting frames.
 */
namespace Pitmaw.Engine.Tests;

public class AudioSourceTests : IDisposable
{
    private readonly HeadlessHost _host = new(seed: 1, frameTime: 0.1f);
    private readonly AudioSource _source;
    private readonly AudioClip _kill = AudioClip.Silent("Kill", 0.5f);

    public AudioSourceTests() => _source = new SceneObject("speaker").AddComponent<AudioSource>();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void OneShotClipPlaysForItsLengthInRealTime()
    {
        _source.Clip = _kill;
        _source.Volume = 0.8f;
        // A time scale of 0 freezes game time, yet six frames (0.6 s) must still outlast the 0.5 s
        // clip.
        _host.Runtime.Time.TimeScale = 0f;
        _source.Play();

        Assert.True(_source.IsPlaying);
        _host.RunFrames(6);
        Assert.False(_source.IsPlaying);
        Assert.Equal(new PlayedSound(1, "Kill", 0.8f, false, 0f, 0), _host.Audio.Played.Single());
    }

    [Fact]
    public void LoopPlaysUntilStoppedAndFollowsVolumeAndMute()
    {
        _source.Clip = AudioClip.Silent("Move_Loop", 1f);
        _source.Loop = true;
        // Play at volume 0 must still open a voice, or the later change to 0.4 would have nothing
        // to act on. The 30 frames cover three lengths of the clip.
        _source.Volume = 0f;
        _source.Play();
        var voice = _host.Audio.Played.Single().Voice;

        _host.RunFrames(30);
        _source.Volume = 0.4f;
        Assert.True(_source.IsPlaying);
        Assert.Equal(0.4f, _host.Audio.VolumeOf(voice));
        _source.Mute = true;
        Assert.Equal(0f, _host.Audio.VolumeOf(voice));

        _source.Stop();
        Assert.False(_source.IsPlaying);
        Assert.True(_host.Audio.WasStopped(voice));
    }

    [Fact]
    public void OneShotsLayerOverTheMainClipAndScaleTheVolume()
    {
        _source.Volume = 0.5f;
        // The scale multiplies the source's volume: 0.5 × 0.5 gives 0.25, and leaving it out gives
        // 0.5. IsPlaying stays false because it follows the main clip, not one-shots.
        _source.PlayOneShot(_kill, 0.5f);
        _source.PlayOneShot(_kill);
        Assert.Equal(new[] { 0.25f, 0.5f }, _host.Audio.Played.Select(p => p.Volume));
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void SwitchingTheObjectOffStopsItsSound()
    {
        _source.Clip = _kill;
        _source.Loop = true;
        _source.Play();
        _source.SceneObject.SetActive(false);
        Assert.True(_host.Audio.WasStopped(_host.Audio.Played.Single().Voice));
    }

    [Fact]
    public void ClipsAreFoundByNameAndMissingOnesGiveNull()
    {
        // The clip registry is static and shared between tests, so it is emptied before and after.
        AudioClips.Clear();
        AudioClips.Register(_kill);
        Assert.Same(_kill, AudioClips.Find("Kill"));
        Assert.Null(AudioClips.Find("Nope"));
        // 44100 samples at 44100 per second last 1 s.
        Assert.Equal(1f, new AudioClip("tone", new float[44100], 44100).Length);
        AudioClips.Clear();
    }
}
