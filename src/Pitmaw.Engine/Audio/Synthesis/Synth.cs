namespace Pitmaw.Engine;

/// <summary>
/// Small sample-generation kit for the game's sound effects: oscillators with pitch sweeps, envelopes, seeded
/// noise, a low-pass filter, mixing and a final level stage that never clips.
/// </summary>
public sealed class Synth
{
    public const int DEFAULT_SAMPLE_RATE = 44100;

    private readonly float[] _buffer;

    public Synth(float seconds, int sampleRate = DEFAULT_SAMPLE_RATE)
    {
        SampleRate = sampleRate;
        _buffer = new float[Math.Max(1, (int)MathF.Round(seconds * sampleRate))];
    }

    public int SampleRate { get; }

    public enum Wave { Sine, Triangle, Square, Saw }

    /// <summary>
    /// Adds a tone from <paramref name="start"/> for <paramref name="duration"/> seconds whose pitch glides
    /// exponentially from <paramref name="fromHz"/> to <paramref name="toHz"/>, shaped by an attack and an
    /// exponential decay (<paramref name="decay"/> = seconds to fall to about a third).
    /// </summary>
    public Synth Tone(Wave wave, float start, float duration, float fromHz, float toHz, float gain,
        float attack = 0.005f, float decay = float.PositiveInfinity, float release = 0.02f)
    {
        var s0 = (int)(start * SampleRate);
        var n = (int)(duration * SampleRate);
        var phase = 0.0;
        for (var i = 0; i < n && s0 + i < _buffer.Length; i++)
        {
            var t = i / (float)SampleRate;
            var hz = fromHz * MathF.Pow(toHz / fromHz, t / MathF.Max(duration, 1e-4f));
            phase += hz / SampleRate;
            phase -= Math.Floor(phase);
            var env = Envelope(t, duration, attack, decay, release);
            _buffer[s0 + i] += gain * env * Oscillate(wave, (float)phase);
        }
        return this;
    }

    /// <summary>Adds low-passed noise (seeded, so every run sounds the same).</summary>
    public Synth Noise(float start, float duration, float gain, float cutoffHz, int seed,
        float attack = 0.002f, float decay = float.PositiveInfinity, float release = 0.02f)
    {
        var random = new Random(seed);
        var s0 = (int)(start * SampleRate);
        var n = (int)(duration * SampleRate);
        var lp = 0f;
        var k = LowPassFactor(cutoffHz);
        for (var i = 0; i < n && s0 + i < _buffer.Length; i++)
        {
            var t = i / (float)SampleRate;
            lp += k * ((float)(random.NextDouble() * 2 - 1) - lp);
            _buffer[s0 + i] += gain * Envelope(t, duration, attack, decay, release) * lp;
        }
        return this;
    }

    /// <summary>Gentle one-pole low-pass over the whole buffer (softens square and saw edges).</summary>
    public Synth LowPass(float cutoffHz)
    {
        var k = LowPassFactor(cutoffHz);
        var y = 0f;
        for (var i = 0; i < _buffer.Length; i++)
        {
            y += k * (_buffer[i] - y);
            _buffer[i] = y;
        }
        return this;
    }

    /// <summary>Slow swell of the level: gain between 1 − <paramref name="depth"/> and 1, <paramref name="hz"/> times a second.</summary>
    public Synth Tremolo(float hz, float depth)
    {
        for (var i = 0; i < _buffer.Length; i++)
        {
            var t = i / (float)SampleRate;
            _buffer[i] *= 1f - depth * 0.5f * (1f - MathF.Cos(2 * MathF.PI * hz * t));
        }
        return this;
    }

    /// <summary>Adds a decaying copy of the buffer after <paramref name="delay"/> seconds (a small room).</summary>
    public Synth Echo(float delay, float feedback)
    {
        var d = Math.Max(1, (int)(delay * SampleRate));
        for (var i = d; i < _buffer.Length; i++) _buffer[i] += _buffer[i - d] * feedback;
        return this;
    }

    /// <summary>
    /// Finishes the sound: removes any DC offset, scales the peak to <paramref name="peak"/> and fades the
    /// first and last milliseconds so it starts and stops without a click.
    /// </summary>
    public float[] Finish(float peak = 0.8f, float fadeSeconds = 0.004f)
    {
        var mean = _buffer.Average();
        for (var i = 0; i < _buffer.Length; i++) _buffer[i] -= mean;
        Normalise(peak);
        var fade = Math.Min(_buffer.Length / 2, (int)(fadeSeconds * SampleRate));
        for (var i = 0; i < fade; i++)
        {
            var g = i / (float)fade;
            _buffer[i] *= g;
            _buffer[^(i + 1)] *= g;
        }
        return _buffer;
    }

    /// <summary>
    /// Finishes a sound meant to loop: its tail is cross-faded into its head so the end flows into the start,
    /// then it is shortened by the fade length and levelled. Periodic parts should fit whole cycles in the length.
    /// </summary>
    public float[] FinishLoop(float crossfadeSeconds, float peak = 0.6f)
    {
        var fade = Math.Min(_buffer.Length / 3, (int)(crossfadeSeconds * SampleRate));
        var length = _buffer.Length - fade;
        var loop = new float[length];
        Array.Copy(_buffer, loop, length);
        for (var i = 0; i < fade; i++)
        {
            var g = i / (float)fade;
            // Equal-power blend of the tail (fading out) into the head (fading in).
            loop[i] = _buffer[i] * MathF.Sin(g * MathF.PI / 2) + _buffer[length + i] * MathF.Cos(g * MathF.PI / 2);
        }
        var mean = loop.Average();
        for (var i = 0; i < loop.Length; i++) loop[i] -= mean;
        var max = loop.Max(MathF.Abs);
        if (max > 0) for (var i = 0; i < loop.Length; i++) loop[i] *= peak / max;
        return loop;
    }

    private void Normalise(float peak)
    {
        var max = 0f;
        foreach (var v in _buffer) max = MathF.Max(max, MathF.Abs(v));
        if (max <= 0) return;
        var k = peak / max;
        for (var i = 0; i < _buffer.Length; i++) _buffer[i] *= k;
    }

    private float LowPassFactor(float cutoffHz) =>
        1f - MathF.Exp(-2f * MathF.PI * MathF.Max(1f, cutoffHz) / SampleRate);

    private static float Envelope(float t, float duration, float attack, float decay, float release)
    {
        var a = attack > 0 ? GameMath.Clamp01(t / attack) : 1f;
        var d = float.IsPositiveInfinity(decay) ? 1f : MathF.Exp(-MathF.Max(0, t - attack) / decay);
        var r = release > 0 ? GameMath.Clamp01((duration - t) / release) : 1f;
        return a * d * r;
    }

    private static float Oscillate(Wave wave, float phase) => wave switch
    {
        Wave.Sine => MathF.Sin(phase * 2 * MathF.PI),
        Wave.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Wave.Square => phase < 0.5f ? 0.7f : -0.7f,
        _ => 2f * phase - 1f,
    };
}
