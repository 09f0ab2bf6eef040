using System.Numerics;
using Pitmaw.Engine;

namespace Korvane.UI;

/// <summary>One tab of a navigation bar: its icon and active marker show, and the icon grows, while its item is the list's.</summary>
public sealed class VaskNavigationButton : Component
{
    public float activeIconScale = 1f;
    public float inactiveIconScale = 0.8f;
    public float scaleDuration = 0.1f;

    public UIRect? icon;
    public SceneObject? activeMarker;

    private Tween? _iconTween;

    /// <summary>Its share of the bar's width, for a layout that reads it.</summary>
    public float FlexibleWidth { get; private set; } = 1f;

    public UIButton Button => GetComponent<UIButton>() ?? SceneObject.AddComponent<UIButton>();

    public bool IsActive { get; private set; }

    protected override void OnWake() => SetShown(false);

    public void ShowInactive()
    {
        IsActive = false;
        SetShown(false);
        _iconTween?.Kill();
        _iconTween = null;
        if (icon != null) icon.Scale = new Vector2(inactiveIconScale, inactiveIconScale);
    }

    public void ShowActive(bool animated)
    {
        IsActive = true;
        SetShown(true);
        _iconTween?.Kill();
        _iconTween = null;
        if (icon != null)
        {
            var target = new Vector3(activeIconScale, activeIconScale, icon.SceneObject.LocalScale.Z);
            if (animated) _iconTween = Tweens.Scale(icon.SceneObject, target, scaleDuration).SetEase(Ease.OutQuad);
            else icon.SceneObject.LocalScale = target;
        }
        FlexibleWidth = activeIconScale;
    }

    public void Enable(bool enable = true) => Button.Interactable = enable;

    public void Disable(bool disable = true) => Button.Interactable = !disable;

    private void SetShown(bool shown)
    {
        icon?.SceneObject.SetActive(shown);
        activeMarker?.SetActive(shown);
    }
}
