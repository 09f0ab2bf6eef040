using Pitmaw.Engine;

namespace Pitmaw.Home;

/// <summary>Cycles its graphic's colour through a gradient, once every <see cref="cycleTime"/> seconds of game time.</summary>
public sealed class SpriteColorCycler : Component
{
    public const float MIN_CYCLE = 0.1f;
    public const float MAX_CYCLE = 20f;

    public Gradient colorsCycleGradient = new(Color.White);
    public float cycleTime = 5f;
    private float _progress;

    private UIGraphic? _graphic;

    protected override void OnWake() => _graphic = GetComponent<UIGraphic>();

    /// <summary>What the authoring tool does after an edit: a sane cycle time and the cycle from its start.</summary>
    public void OnSettingsEdited()
    {
        cycleTime = GameMath.Clamp(cycleTime, MIN_CYCLE, MAX_CYCLE);
        _progress = 0;
    }

    protected override void OnFrame()
    {
        if (_graphic == null || cycleTime <= 0) return;
        var cycles = Time.GameTime / cycleTime;
        _progress = cycles - MathF.Floor(cycles);
        _graphic.Color = colorsCycleGradient.Evaluate(_progress);
    }
}
