namespace Pitmaw.Engine;

/// <summary>
/// A pressable element. Down and up are reported for every press; <see cref="Clicked"/> only when the press is
/// released over the button, without a drag, while the button and its fading groups are interactable.
/// </summary>
public sealed class UIButton : Component, IPointerPressHandler
{
    public bool Interactable { get; set; } = true;

    /// <summary>Darkens the button's own graphics while held. Widgets with their own press feedback switch it off.</summary>
    public bool TintWhilePressed { get; set; } = true;

    public bool IsPressed { get; private set; }
    private bool _armed;

    public event Action? Clicked;
    public event Action? PointerDown;
    public event Action? PointerUp;

    public UIRect Rect => UIRect.Ensure(SceneObject);

    /// <summary>Clicks from code (keyboard shortcuts, tests); ignored when not interactable.</summary>
    public void Click()
    {
        if (IsInteractable()) Clicked?.Invoke();
    }

    /// <summary>
    /// A press from a key or pad: the same down the pointer gives, so press feedback plays. <see cref="ReleaseFromKeys"/>
    /// lets go and, when asked, clicks.
    /// </summary>
    public void PressFromKeys()
    {
        if (IsPressed || !IsInteractable()) return;
        IsPressed = true;
        _armed = false;
        PointerDown?.Invoke();
    }

    public void ReleaseFromKeys(bool click)
    {
        if (!IsPressed) return;
        IsPressed = false;
        PointerUp?.Invoke();
        if (click) Click();
    }

    /// <summary>Whether the button, and every fading group above it, are interactable.</summary>
    public bool IsInteractable()
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        for (var p = SceneObject; p != null; p = p.Parent)
            if (p.GetComponent<FadingGroup>() is { Enabled: true, Interactable: false }) return false;
        return true;
    }

    void IPointerPressHandler.OnPointerDown(PointerEvent e)
    {
        _armed = false;
        if (!IsInteractable()) return;
        IsPressed = true;
        PointerDown?.Invoke();
    }

    void IPointerPressHandler.OnPointerUp(PointerEvent e)
    {
        if (!IsPressed) return;
        IsPressed = false;
        _armed = true;
        PointerUp?.Invoke();
    }

    void IPointerPressHandler.OnPointerClick(PointerEvent e)
    {
        // Only a press that began while interactable can click.
        if (!_armed) return;
        _armed = false;
        Click();
    }

    protected internal override void OnWake() => UIRect.Ensure(SceneObject);

    protected internal override void OnDisabled() => IsPressed = _armed = false;
}
