namespace Pitmaw.Engine;

/// <summary>
/// What a host offers to make sound (a runtime service). Voices are numbered by the backend; a one-shot voice
/// ends by itself when its clip ends, a looping one only when stopped.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts <paramref name="clip"/> at <paramref name="volume"/> (0..1); returns its voice.</summary>
    int Play(AudioClip clip, float volume, bool loop);

    void SetVolume(int voice, float volume);

    void Stop(int voice);
}
