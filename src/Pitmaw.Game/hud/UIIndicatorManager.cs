using Pitmaw.Engine;
using Pitmaw.Hud.Labels;
using Pitmaw.Match;

namespace Pitmaw.Hud;

/// <summary>
/// One edge arrow per rival, cloned from a template and moved every frame; then only the rivals the player needs
/// keep theirs, and the arrows and the name tags over the holes are placed clear of the interface and of each other.
/// </summary>
public sealed class UIIndicatorManager : Component
{
    /// <summary>Switched-off indicator the arrows are cloned from.</summary>
    public UIIndicator? template;

    private readonly List<UIIndicator> _indicators = new();
    private readonly RivalLabels _labels = new();
    private Hole? _player;

    public IReadOnlyList<UIIndicator> Indicators => _indicators;

    /// <summary>The labels' last placement (for tests and development scenes).</summary>
    public RivalLabels Labels => _labels;

    /// <summary>Adds an arrow to <paramref name="target"/>; <paramref name="center"/> is the player's hole, whose rivals these are.</summary>
    public void AddIndicator(SceneObject? center, Hole target)
    {
        if (center?.GetComponent<Hole>() is { } player) _player = player;
        if (template == null)
        {
            Log.Warning("Indicator manager has no template; no arrow for " + target.Pseudo);
            return;
        }
        var clone = template.SceneObject.Clone(template.SceneObject.Parent ?? SceneObject);
        clone.SetActive(true);
        var indicator = clone.GetComponent<UIIndicator>()!;
        indicator.SetTarget(target);
        _indicators.Add(indicator);
    }

    // Switching the object off stops the routine: it starts again with it.
    protected override void OnEnabled() => StartRoutine(EachFrameAfterTheCamera());

    /// <summary>
    /// The camera follows the hole in the late phase of a frame: arrows and tags are placed after it, where the
    /// frame draws them, or a fast hole's tags would be drawn a few pixels off where they were placed.
    /// </summary>
    private System.Collections.IEnumerator EachFrameAfterTheCamera()
    {
        while (true)
        {
            yield return WaitForLatePhase.Instance;
            _indicators.RemoveAll(i => i.SceneObject.IsDestroyed);
            foreach (var indicator in _indicators) indicator.UpdatePosition();
            _labels.Arrange(SceneObject.Runtime, _indicators, _player);
        }
    }
}
