namespace Pitmaw.Engine;

/// <summary>
/// A runtime's graphics quality: the list of named presets (index 0 is the lowest), the level in use and the device
/// it runs on. Cheap settings follow <see cref="Level"/> at once; the expensive ones follow the level of the last
/// change that allowed them (<see cref="ExpensiveLevel"/>).
/// </summary>
public sealed class GraphicsQuality
{
    private readonly QualityPreset[] _presets;
    private int _ceiling;

    public GraphicsQuality(IReadOnlyList<QualityPreset>? presets = null)
    {
        _presets = (presets ?? DefaultPresets()).ToArray();
        if (_presets.Length == 0) throw new ArgumentException("At least one quality preset is needed.", nameof(presets));
        _ceiling = _presets.Length - 1;
    }

    public static GraphicsQuality Of(Runtime runtime) => runtime.Registry.GetOrAdd(static () => new GraphicsQuality());

    /// <summary>The current runtime's quality (a fresh default outside any runtime).</summary>
    public static GraphicsQuality ForCurrentRuntime => Runtime.Current is { } runtime ? Of(runtime) : new GraphicsQuality();

    /// <summary>Low draws the plain picture with coarse far meshes and blob shadows; the higher ones add smooth edges and the sun's shadow map.</summary>
    public static IReadOnlyList<QualityPreset> DefaultPresets() =>
    [
        new("Low") { HideBelowPixels = 2f, MaximumLodLevel = 2, DetailScale = 0.75f },
        new("Medium") { SmoothEdges = true, Shadows = ShadowKind.SunMap, MaximumLodLevel = 1 },
        new("High") { RenderScale = 1.5f, SmoothEdges = true, Shadows = ShadowKind.SunMap, HideBelowPixels = 0.5f },
    ];

    public IReadOnlyList<QualityPreset> Presets => _presets;
    public int Level { get; private set; }
    public int ExpensiveLevel { get; private set; }
    public QualityPreset Preset => _presets[Level];
    public int HighestLevel => _presets.Length - 1;

    /// <summary>The highest level <see cref="IncreaseLevel"/> reaches (what the device is trusted with); <see cref="SetLevel"/> ignores it.</summary>
    public int Ceiling
    {
        get => _ceiling;
        set => _ceiling = Math.Clamp(value, 0, HighestLevel);
    }

    /// <summary>What the run is drawn on; a host that knows better replaces it before the first scene.</summary>
    public DeviceInfo Device { get; set; } = DeviceInfo.WithoutGpu();

    /// <summary>Raised after the level (or its expensive settings) changed.</summary>
    public event Action? Changed;

    public float RenderScale => _presets[ExpensiveLevel].RenderScale;
    public bool SmoothEdges => _presets[ExpensiveLevel].SmoothEdges;
    public ShadowKind Shadows => _presets[ExpensiveLevel].Shadows;
    public float HideBelowPixels => Preset.HideBelowPixels;
    public float DetailScale => Preset.DetailScale;

    /// <summary>The current preset's finest mesh level.</summary>
    public int MaximumLodLevel
    {
        get => Preset.MaximumLodLevel;
        set => Preset.MaximumLodLevel = Math.Max(0, value);
    }

    /// <summary>The level's name, or its number when there is no such level.</summary>
    public string NameOf(int level) => level >= 0 && level < _presets.Length ? _presets[level].Name : level.ToString();

    /// <summary>Switches to <paramref name="level"/> (clamped to the presets).</summary>
    public void SetLevel(int level, bool applyExpensiveChanges = true)
    {
        level = Math.Clamp(level, 0, HighestLevel);
        var expensive = applyExpensiveChanges ? level : ExpensiveLevel;
        if (level == Level && expensive == ExpensiveLevel) return;
        Level = level;
        ExpensiveLevel = expensive;
        Changed?.Invoke();
    }

    /// <summary>One level up, not beyond <see cref="Ceiling"/> (nor down when already above it).</summary>
    public void IncreaseLevel(bool applyExpensiveChanges = true)
    {
        if (Level < Ceiling) SetLevel(Level + 1, applyExpensiveChanges);
    }

    public void DecreaseLevel(bool applyExpensiveChanges = true)
    {
        if (Level > 0) SetLevel(Level - 1, applyExpensiveChanges);
    }
}
