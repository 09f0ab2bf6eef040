using System.Collections;
using Pitmaw.Engine;
using Pitmaw.Progression;
using Pitmaw.Services.Settings;

namespace Pitmaw.Services.Sound;

/// <summary>
/// Plays the short sound effects by name and keeps one looping moving sound whose loudness follows the
/// player's hole. Silent unless both the tuned sound switch and the player's own switch are on.
/// </summary>
public sealed class SoundManager : RunWideManager<SoundManager>, IGameSounds
{
    /// <summary>The run's SoundManager; null when the run has none or it was removed.</summary>
    public static SoundManager? Instance => Live;

    /// <summary>Change of the moving sound's volume per call, and the band inside which it holds still.</summary>
    public const float MOVING_VOLUME_STEP = 0.2f;
    public const float MOVING_VOLUME_DEADBAND = 0.1f;
    /// <summary>A repeated sound waits this many clip lengths between plays.</summary>
    public const float REPEAT_GAP = 1.1f;

    /// <summary>The authored clips, each reached by its own name.</summary>
    public List<AudioClip> soundsArray = new();

    private readonly Dictionary<string, AudioClip> _sounds = new();
    private AudioSource _oneShot = null!;
    private AudioSource _moving = null!;

    public float MovingVolume => _moving.Volume;

    protected override void OnWake()
    {
        base.OnWake();
        if (Instance != this) return;
        SceneObject.Runtime.SetService<IGameSounds>(this);
        _oneShot = GetComponent<AudioSource>() ?? SceneObject.AddComponent<AudioSource>();
        foreach (var clip in soundsArray) _sounds[clip.Name] = clip;
        _moving = SceneObject.AddComponent<AudioSource>();
        _moving.Clip = _sounds.GetValueOrDefault(SoundNames.MOVE_LOOP);
        _moving.Loop = true;
        _moving.Volume = 0;
        _moving.Play();
    }

    private static bool SoundsOn =>
        ABTestLoader.Instance.generalConfig.IsSoundsEnabled && PlayerData.Instance.Sound;

    public void PlaySound(string name)
    {
        var clip = Find(name);
        if (clip != null && SoundsOn) _oneShot.PlayOneShot(clip);
    }

    /// <summary>Plays a sound <paramref name="loops"/> times in a row; the moving sound is muted first.</summary>
    public void PlaySound(string name, int loops)
    {
        MuteMovingSound();
        var clip = Find(name);
        if (clip != null && SoundsOn) StartRoutine(Repeat(clip, loops));
    }

    private IEnumerator Repeat(AudioClip clip, int loops)
    {
        for (var played = 0; played < loops; played++)
        {
            _oneShot.PlayOneShot(clip);
            yield return new WaitForSeconds(clip.Length * REPEAT_GAP);
        }
    }

    /// <summary>Steps the moving sound one notch towards <paramref name="volume"/>, so it follows over a few frames.</summary>
    public void PlayMovingSound(float volume)
    {
        if (!SoundsOn) return;
        var difference = _moving.Volume - volume;
        if (difference > MOVING_VOLUME_DEADBAND) _moving.Volume = MathF.Max(0, _moving.Volume - MOVING_VOLUME_STEP);
        else if (difference < -MOVING_VOLUME_DEADBAND) _moving.Volume = MathF.Min(1, _moving.Volume + MOVING_VOLUME_STEP);
    }

    public void MuteMovingSound() => _moving.Volume = 0;

    public void StopAllSounds() => _oneShot.Stop();

    private AudioClip? Find(string name)
    {
        if (_sounds.TryGetValue(name, out var clip)) return clip;
        Log.Error("there is no sound called: '" + name + "'");
        return null;
    }
}
