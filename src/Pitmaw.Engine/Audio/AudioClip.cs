using System.Collections.Concurrent;

namespace Pitmaw.Engine;

/// <summary>A sound: mono or interleaved samples in −1..1 at a sample rate, known by name.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate, int channels = 1)
    {
        Name = name;
        Samples = samples;
        SampleRate = Math.Max(sampleRate, 1);
        Channels = Math.Max(channels, 1);
        Length = samples.Length / (float)(SampleRate * Channels);
    }

    private AudioClip(string name, float length)
    {
        Name = name;
        Samples = Array.Empty<float>();
        SampleRate = 1;
        Channels = 1;
        Length = MathF.Max(length, 0f);
    }

    /// <summary>A clip with a length and no samples (headless runs and tests).</summary>
    public static AudioClip Silent(string name, float seconds) => new(name, seconds);

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}

/// <summary>The clips by name: sound content, made once and shared by every run of the process.</summary>
public static class AudioClips
{
    private static readonly ConcurrentDictionary<string, AudioClip> ByName = new(StringComparer.Ordinal);

    public static IReadOnlyCollection<AudioClip> All => ByName.Values.ToArray();

    /// <summary>Adds a clip; one with the same name is replaced.</summary>
    public static void Register(AudioClip clip) => ByName[clip.Name] = clip;

    /// <summary>The clip called <paramref name="name"/>, or null.</summary>
    public static AudioClip? Find(string name) => ByName.GetValueOrDefault(name);

    public static void Clear() => ByName.Clear();
}
