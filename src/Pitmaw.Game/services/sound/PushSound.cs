/*
 * Clicks on pointer down rather than on release, and only if the UIButton found at enabling is
 * interactable then.
 */
using Pitmaw.Engine;

namespace Pitmaw.Services.Sound;

/// <summary>Gives an interface button its click sound.</summary>
public sealed class PushSound : Component
{
    private UIButton? _button;

    protected override void OnEnabled()
    {
        _button = GetComponent<UIButton>();
        if (_button != null) _button.PointerDown += OnPointerDown;
    }

    protected override void OnDisabled()
    {
        // Without this, each re-enabling would add another click per press.
        if (_button != null) _button.PointerDown -= OnPointerDown;
    }

    private void OnPointerDown()
    {
        if (_button!.Interactable) SoundManager.Instance?.PlaySound(SoundNames.UI_CLICK);
    }
}
