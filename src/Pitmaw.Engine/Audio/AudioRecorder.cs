namespace Pitmaw.Engine;

/// <summary>One sound started, as the headless host saw it.</summary>
public readonly record struct PlayedSound(int Voice, string Clip, float Volume, bool Loop, float RealTime, int Frame);

/// <summary>The headless host's audio: plays nothing, records what was played, stopped and re-levelled.</summary>
public sealed class AudioRecorder(Runtime runtime) : IAudioBackend
{
    private readonly List<PlayedSound> _played = new();
    private readonly Dictionary<int, float> _volumes = new();
    private readonly HashSet<int> _stopped = new();
    private int _nextVoice;

    public IReadOnlyList<PlayedSound> Played => _played;

    /// <summary>Names of the clips played, in order.</summary>
    public IEnumerable<string> PlayedClips => _played.Select(p => p.Clip);

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var voice = ++_nextVoice;
        _played.Add(new PlayedSound(voice, clip.Name, volume, loop, runtime.Time.UnscaledTime, runtime.Time.FrameCount));
        _volumes[voice] = volume;
        return voice;
    }

    public void SetVolume(int voice, float volume) => _volumes[voice] = volume;

    public void Stop(int voice) => _stopped.Add(voice);

    /// <summary>The voice's latest volume.</summary>
    public float VolumeOf(int voice) => _volumes.GetValueOrDefault(voice);

    public bool WasStopped(int voice) => _stopped.Contains(voice);

    public void Clear()
    {
        _played.Clear();
        _volumes.Clear();
        _stopped.Clear();
    }
}
