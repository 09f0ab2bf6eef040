using System.Collections.Frozen;
using Pitmaw.Engine;

namespace Pitmaw.Services.Sound;

/// <summary>
/// The game's sound effects, made from code at start-up: short, soft and each recognisable on its own. The table
/// is the one list of the game's sounds. <see cref="Render"/> gives mono samples in −1..1 at <see cref="SampleRate"/>.
/// </summary>
public static class SoundRecipes
{
    public const int SAMPLE_RATE = Synth.DEFAULT_SAMPLE_RATE;

    private static readonly FrozenDictionary<string, Func<float[]>> Recipes = new Dictionary<string, Func<float[]>>(StringComparer.Ordinal)
    {
        [SoundNames.SWALLOW_SMALL_1] = () => Gulp(560, 0),
        [SoundNames.SWALLOW_SMALL_2] = () => Gulp(640, 1),
        [SoundNames.SWALLOW_SMALL_3] = () => Gulp(720, 2),
        [SoundNames.SWALLOW_SMALL_4] = () => Gulp(820, 3),
        [SoundNames.SIZE_UP] = SizeUp,
        [SoundNames.GAME_OVER] = GameOver,
        [SoundNames.LEVEL_COMPLETE] = LevelComplete,
        [SoundNames.KILL] = Kill,
        [SoundNames.TIMER_TICK] = TimerTick,
        [SoundNames.UI_CLICK] = UiClick,
        [SoundNames.MOVE_LOOP] = MoveLoop,
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>Names of every sound the game plays.</summary>
    public static IReadOnlyCollection<string> Names => Recipes.Keys;

    /// <summary>Sounds meant to play looped.</summary>
    public static bool IsLoop(string name) => name == SoundNames.MOVE_LOOP;

    /// <summary>Makes every sound and registers it as a clip under its name (the first scene does, once a run).</summary>
    public static void RegisterClips() => RegisterClips(MakeClips());

    /// <summary>Registers clips made by <see cref="MakeClips"/>, each under its name.</summary>
    public static void RegisterClips(IEnumerable<AudioClip> clips)
    {
        foreach (var clip in clips) AudioClips.Register(clip);
    }

    /// <summary>
    /// Every sound as a clip, not yet registered. Pure arithmetic on its own buffers, so a host may make them on a
    /// worker thread while its window opens.
    /// </summary>
    public static AudioClip[] MakeClips() => Recipes.Keys.Select(name => new AudioClip(name, Render(name), SAMPLE_RATE)).ToArray();

    /// <summary>Samples of the named sound; unknown names log and give silence.</summary>
    public static float[] Render(string name)
    {
        if (Recipes.TryGetValue(name, out var recipe)) return recipe();
        Log.Warning($"No synthesised sound called '{name}'.");
        return [];
    }

    private static float Note(int semitonesFromA4) => 440f * MathF.Pow(2, semitonesFromA4 / 12f);

    // A soft downward "bloop" with a little throat noise; the four variants differ in pitch and tail.
    private static float[] Gulp(float hz, int variant) =>
        new Synth(0.2f)
            .Tone(Synth.Wave.Sine, 0, 0.16f, hz, hz * 0.45f, 1f, attack: 0.004f, decay: 0.06f)
            .Tone(Synth.Wave.Triangle, 0, 0.1f, hz * 1.5f, hz * 0.7f, 0.25f, decay: 0.03f)
            .Tone(Synth.Wave.Sine, 0.05f + 0.01f * variant, 0.12f, hz * 0.6f, hz * 0.35f, 0.35f, decay: 0.05f)
            .Noise(0, 0.05f, 0.2f, 2500, seed: 11 + variant, decay: 0.015f)
            .Finish(0.75f);

    // Rising major arpeggio with a sparkle on top.
    private static float[] SizeUp()
    {
        var s = new Synth(0.75f);
        int[] steps = [3, 7, 10, 15]; // C5 E5 G5 C6
        for (var i = 0; i < steps.Length; i++)
        {
            var f = Note(steps[i]);
            s.Tone(Synth.Wave.Triangle, i * 0.08f, 0.4f, f, f, 0.6f, decay: 0.18f);
            s.Tone(Synth.Wave.Sine, i * 0.08f, 0.4f, f * 2, f * 2, 0.15f, decay: 0.1f);
        }
        return s.Tone(Synth.Wave.Sine, 0.3f, 0.4f, Note(27), Note(27), 0.12f, decay: 0.12f).Echo(0.11f, 0.25f).Finish();
    }

    // Three falling notes ending on a long low one, soft square through a low-pass.
    private static float[] GameOver()
    {
        var s = new Synth(1.4f);
        (int Step, float At, float Length)[] notes = [(-2, 0, 0.28f), (-6, 0.26f, 0.28f), (-9, 0.52f, 0.28f), (-14, 0.78f, 0.6f)];
        foreach (var (step, at, length) in notes)
        {
            var f = Note(step);
            s.Tone(Synth.Wave.Square, at, length, f, f * 0.985f, 0.5f, attack: 0.01f, decay: 0.35f, release: 0.08f);
            s.Tone(Synth.Wave.Sine, at, length, f / 2, f / 2, 0.4f, attack: 0.01f, decay: 0.4f, release: 0.08f);
        }
        return s.LowPass(1800).Finish();
    }

    // A short fanfare: a rising triad, then the full chord held.
    private static float[] LevelComplete()
    {
        var s = new Synth(1.5f);
        int[] run = [3, 7, 10];
        for (var i = 0; i < run.Length; i++)
        {
            var f = Note(run[i]);
            s.Tone(Synth.Wave.Square, i * 0.12f, 0.14f, f, f, 0.35f, decay: 0.2f);
            s.Tone(Synth.Wave.Triangle, i * 0.12f, 0.14f, f, f, 0.4f, decay: 0.2f);
        }
        foreach (var step in new[] { 3, 7, 10, 15 })
        {
            var f = Note(step);
            s.Tone(Synth.Wave.Triangle, 0.38f, 1.1f, f, f, 0.35f, attack: 0.02f, decay: 0.6f, release: 0.25f);
            s.Tone(Synth.Wave.Square, 0.38f, 1.1f, f, f, 0.1f, attack: 0.02f, decay: 0.5f, release: 0.25f);
        }
        return s.LowPass(4500).Echo(0.13f, 0.2f).Finish();
    }

    // A deep thump, a burst of crunch and a bright ding on top.
    private static float[] Kill() =>
        new Synth(0.5f)
            .Tone(Synth.Wave.Sine, 0, 0.35f, 140, 45, 1f, attack: 0.002f, decay: 0.12f)
            .Noise(0, 0.18f, 0.5f, 3000, seed: 23, decay: 0.05f)
            .Tone(Synth.Wave.Triangle, 0.04f, 0.4f, Note(22), Note(22), 0.35f, decay: 0.14f)
            .Tone(Synth.Wave.Sine, 0.04f, 0.4f, Note(34), Note(34), 0.15f, decay: 0.08f)
            .Finish(0.8f);

    // A short wooden tick.
    private static float[] TimerTick() =>
        new Synth(0.07f)
            .Tone(Synth.Wave.Sine, 0, 0.05f, 1900, 1500, 1f, attack: 0.001f, decay: 0.012f, release: 0.01f)
            .Tone(Synth.Wave.Triangle, 0, 0.04f, 950, 900, 0.3f, attack: 0.001f, decay: 0.01f, release: 0.01f)
            .Noise(0, 0.012f, 0.2f, 6000, seed: 5, release: 0.005f)
            .Finish(0.6f, fadeSeconds: 0.0015f);

    // A soft pop for buttons.
    private static float[] UiClick() =>
        new Synth(0.09f)
            .Tone(Synth.Wave.Triangle, 0, 0.07f, 1100, 650, 1f, attack: 0.001f, decay: 0.02f, release: 0.015f)
            .Tone(Synth.Wave.Sine, 0, 0.06f, 2200, 1400, 0.2f, attack: 0.001f, decay: 0.01f, release: 0.015f)
            .Finish(0.55f, fadeSeconds: 0.002f);

    // A low, soft rumble that swells gently, for a moving hole. It loops seamlessly: every periodic part fits
    // whole cycles in the two seconds, and the tail is cross-faded into the head.
    private static float[] MoveLoop()
    {
        const float loop = 2f;
        const float fade = 0.25f;
        var s = new Synth(loop + fade);
        s.Noise(0, loop + fade, 1f, 220, seed: 41, attack: 0, release: 0);
        s.Tone(Synth.Wave.Sine, 0, loop + fade, 55, 55, 0.3f, attack: 0, release: 0);
        s.Tone(Synth.Wave.Sine, 0, loop + fade, 82.5f, 82.5f, 0.12f, attack: 0, release: 0);
        return s.LowPass(600).Tremolo(1f, 0.35f).FinishLoop(fade, 0.45f);
    }
}
