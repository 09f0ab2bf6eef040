namespace Pitmaw.Engine;

/// <summary>
/// Plays clips through the runtime's <see cref="IAudioBackend"/>: one main clip (once or looping) and any number
/// of one-shots. Sound runs on real time, whatever the time scale. Without a backend it stays silent (logged once)
/// but still reports <see cref="IsPlaying"/> from the clip lengths.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<(int Voice, float Until)> _oneShots = new();
    private float _volume = 1f;
    private bool _mute;
    private int _voice = -1;
    private bool _playing;
    private float _until;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }

    /// <summary>Starts <see cref="Clip"/> when the component starts.</summary>
    public bool PlayOnStart { get; set; }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = GameMath.Clamp01(value);
            ApplyVolume();
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyVolume();
        }
    }

    /// <summary>True while the main clip sounds (a looping one until stopped).</summary>
    public bool IsPlaying => _playing && (Loop || Now < _until);
    private float Now => SceneObject.Runtime.Time.UnscaledTime;
    private float Effective(float volume) => _mute ? 0f : volume * AudioMix.EffectsVolume;

    public void Play()
    {
        StopMain();
        if (Clip == null)
        {
            Log.Warning($"AudioSource on '{SceneObject.Name}' has no clip to play.");
            return;
        }
        _until = Now + Clip.Length;
        _playing = true;
        var backend = Backend();
        if (backend != null) _voice = backend.Play(Clip, Effective(_volume), Loop);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever is playing, at Volume × <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        var now = Now;
        _oneShots.RemoveAll(s => s.Until <= now);
        var backend = Backend();
        if (backend == null) return;
        var voice = backend.Play(clip, Effective(GameMath.Clamp01(_volume * volumeScale)), loop: false);
        _oneShots.Add((voice, now + clip.Length));
    }

    /// <summary>Stops the main clip and every one-shot still sounding.</summary>
    public void Stop()
    {
        StopMain();
        var backend = Backend(quiet: true);
        if (backend != null)
            foreach (var (voice, until) in _oneShots)
                if (until > Now) backend.Stop(voice);
        _oneShots.Clear();
    }

    protected internal override void OnStart()
    {
        if (PlayOnStart) Play();
    }

    protected internal override void OnDisabled() => Stop();

    private void StopMain()
    {
        if (_voice >= 0) Backend(quiet: true)?.Stop(_voice);
        _voice = -1;
        _playing = false;
    }

    private void ApplyVolume()
    {
        if (_voice >= 0 && IsAttached) Backend(quiet: true)?.SetVolume(_voice, Effective(_volume));
    }

    private IAudioBackend? Backend(bool quiet = false) =>
        quiet ? SceneObject.Runtime.Registry.Get<IAudioBackend>() : SceneObject.Runtime.Registry.Require<IAudioBackend>("every sound");
}
