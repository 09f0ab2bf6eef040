using Pitmaw.Engine;
using Pitmaw.Match;

namespace Pitmaw.Hud;

/// <summary>One edge arrow per rival, cloned from a template and moved every frame.</summary>
public sealed class UIIndicatorManager : Component
{
    /// <summary>Switched-off indicator the arrows are cloned from.</summary>
    public UIIndicator? template;

    private readonly List<UIIndicator> _indicators = new();

    public IReadOnlyList<UIIndicator> Indicators => _indicators;

    /// <summary>Adds an arrow to <paramref name="target"/>; <paramref name="center"/> (the player's hole) is not used.</summary>
    public void AddIndicator(SceneObject? center, Hole target)
    {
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

    protected override void OnFrame()
    {
        foreach (var indicator in _indicators)
            if (!indicator.SceneObject.IsDestroyed) indicator.UpdatePosition();
    }
}
