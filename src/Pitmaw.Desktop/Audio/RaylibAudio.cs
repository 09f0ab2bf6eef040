using Pitmaw.Engine;
using Raylib_cs;

namespace Pitmaw.Desktop.Audio;

/// <summary>
/// Sound through raylib's audio device. One-shots play as aliases of one loaded sound per clip (so the same
/// clip can overlap itself); loops stream the clip round and round so they join without a gap. Without an
/// audio device everything is accepted and nothing sounds (logged once).
/// </summary>
public sealed class RaylibAudio : IAudioBackend, IFrameTicker, IDisposable
{
    private const int STREAM_FRAMES = 4096;

    private readonly Dictionary<AudioClip, Sound> _sounds = new();
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly bool _ready;
    private int _nextVoice = 1;

    private sealed class Voice
    {
        public required AudioClip Clip;
        public Sound? OneShot;
        public AudioStream? Stream;
        public short[]? Pcm;
        /// <summary>
        /// Index into Pcm of the next sample to feed, counted in single samples across channels,
        /// not in frames.
        /// </summary>
        public int Position;
    }

    private RaylibAudio(bool ready) => _ready = ready;

    /// <summary>
    /// Opens the audio device; true when one answered. It needs no window, so a host may open it on a worker while
    /// its window opens (a sound system can take tens of milliseconds to answer).
    /// </summary>
    public static bool OpenDevice()
    {
        Raylib.InitAudioDevice();
        var ready = Raylib.IsAudioDeviceReady();
        if (ready) Raylib.SetAudioStreamBufferSizeDefault(STREAM_FRAMES);
        return ready;
    }

    /// <summary>Offers the backend to <paramref name="runtime"/>, over the device opened earlier (else opened now).</summary>
    public static RaylibAudio Install(Runtime runtime, Task<bool>? device = null)
    {
        var ready = device?.GetAwaiter().GetResult() ?? OpenDevice();
        if (!ready) Log.Warning("No audio device: the game runs silent.");
        var audio = new RaylibAudio(ready);
        runtime.SetService<IAudioBackend>(audio);
        runtime.AddTicker(audio);
        return audio;
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        // An id is handed out even when nothing will sound. Such an id has no entry in _voices, so
        // SetVolume and Stop ignore it. The empty-clip check also keeps Feed from taking a
        // remainder by zero.
        var id = _nextVoice++;
        if (!_ready || clip.Samples.Length == 0) return id;
        var voice = new Voice { Clip = clip };
        if (loop) StartStream(voice, volume);
        else
        {
            var alias = Raylib.LoadSoundAlias(BaseSound(clip));
            Raylib.SetSoundVolume(alias, GameMath.Clamp01(volume));
            Raylib.PlaySound(alias);
            voice.OneShot = alias;
        }
        _voices[id] = voice;
        return id;
    }

    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        if (v.OneShot is { } s) Raylib.SetSoundVolume(s, GameMath.Clamp01(volume));
        if (v.Stream is { } a) Raylib.SetAudioStreamVolume(a, GameMath.Clamp01(volume));
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        Release(v);
    }

    /// <summary>Refills looping streams and frees finished one-shots; runs once a frame.</summary>
    public void Tick(TimeState time)
    {
        if (_voices.Count == 0) return;
        // Stop removes entries from _voices, so finished ids are gathered here and stopped after
        // the loop.
        List<int>? finished = null;
        foreach (var (id, v) in _voices)
        {
            if (v.OneShot is { } s && !Raylib.IsSoundPlaying(s)) (finished ??= new()).Add(id);
            if (v.Stream is { } stream)
                while (Raylib.IsAudioStreamProcessed(stream)) Feed(v, stream);
        }
        if (finished == null) return;
        foreach (var id in finished) Stop(id);
    }

    private void StartStream(Voice voice, float volume)
    {
        var clip = voice.Clip;
        voice.Pcm = ToPcm(clip.Samples);
        var stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 16, (uint)clip.Channels);
        Raylib.SetAudioStreamVolume(stream, GameMath.Clamp01(volume));
        voice.Stream = stream;
        // Both halves of the stream's buffer are filled before it starts.
        Feed(voice, stream);
        Feed(voice, stream);
        Raylib.PlayAudioStream(stream);
    }

    private static unsafe void Feed(Voice voice, AudioStream stream)
    {
        var pcm = voice.Pcm!;
        var channels = voice.Clip.Channels;
        var chunk = new short[STREAM_FRAMES * channels];
        for (var i = 0; i < chunk.Length; i++)
        {
            chunk[i] = pcm[voice.Position];
            voice.Position = (voice.Position + 1) % pcm.Length;
        }
        fixed (short* data = chunk) Raylib.UpdateAudioStream(stream, data, STREAM_FRAMES);
    }

    private unsafe Sound BaseSound(AudioClip clip)
    {
        // Converts and loads a clip once; later plays only add aliases that share its sample data.
        if (_sounds.TryGetValue(clip, out var known)) return known;
        var pcm = ToPcm(clip.Samples);
        Sound sound;
        // The pin need only last for the call, since raylib copies the samples into its own
        // buffer.
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)(pcm.Length / clip.Channels),
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        _sounds[clip] = sound;
        return sound;
    }

    private static short[] ToPcm(float[] samples)
    {
        var pcm = new short[samples.Length];
        // Clamping first keeps the cast from overflowing: 1 gives 32767, 0.5 gives 16383 and -3
        // gives -32767.
        for (var i = 0; i < samples.Length; i++) pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }

    private static void Release(Voice v)
    {
        if (v.OneShot is { } s)
        {
            Raylib.StopSound(s);
            // Frees the alias only; the shared samples stay with the cached sound until Dispose.
            Raylib.UnloadSoundAlias(s);
        }
        if (v.Stream is { } a)
        {
            Raylib.StopAudioStream(a);
            Raylib.UnloadAudioStream(a);
        }
    }

    public void Dispose()
    {
        // Aliases go before the sounds whose samples they play from.
        foreach (var v in _voices.Values) Release(v);
        _voices.Clear();
        foreach (var s in _sounds.Values) Raylib.UnloadSound(s);
        _sounds.Clear();
        if (_ready) Raylib.CloseAudioDevice();
    }
}
