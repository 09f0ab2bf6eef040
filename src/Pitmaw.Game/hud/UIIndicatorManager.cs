using System.Numerics;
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

    /// <summary>Arrows closer than this (share of the screen) are spread apart so their names do not pile up.</summary>
    public const float CROWDED = 0.07f;
    /// <summary>How far, in canvas units, each crowded arrow moves along the edge.</summary>
    public const float SPREAD = 150f;
    /// <summary>Every other crowded arrow also steps this far in from the edge, so neighbouring names do not touch.</summary>
    public const float STAGGER = 70f;

    protected override void OnFrame()
    {
        foreach (var indicator in _indicators)
            if (!indicator.SceneObject.IsDestroyed) indicator.UpdatePosition();
        Spread(_indicators.Where(i => !i.SceneObject.IsDestroyed && i.SceneObject.ActiveSelf).Select(i => UIRect.Ensure(i.SceneObject)).ToList());
    }

    /// <summary>
    /// Arrows whose anchors (kept where the rule puts them) nearly coincide, as several rivals behind one corner
    /// do, are each shifted a step further along the screen edge than the one before.
    /// </summary>
    public static void Spread(IReadOnlyList<UIRect> arrows)
    {
        for (var i = 0; i < arrows.Count; i++)
        {
            var crowd = 0;
            for (var j = 0; j < i; j++)
                if (Vector2.Distance(arrows[i].AnchorMin, arrows[j].AnchorMin) < CROWDED) crowd++;
            var a = arrows[i].AnchorMin;
            // Along the top or bottom edge move sideways (towards the middle), along a side move down or up.
            var onSide = MathF.Abs(a.X - 0.5f) * 0.9f > MathF.Abs(a.Y - 0.5f);
            var along = onSide ? new Vector2(0, a.Y > 0.5f ? -1 : 1) : new Vector2(a.X > 0.5f ? -1 : 1, 0);
            var inward = onSide ? new Vector2(a.X > 0.5f ? -1 : 1, 0) : new Vector2(0, a.Y > 0.5f ? -1 : 1);
            arrows[i].AnchoredPosition = along * SPREAD * crowd + inward * STAGGER * (crowd % 2);
        }
    }
}
