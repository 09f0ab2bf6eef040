/*
 * While enabled, listens to the button's UIButton: a press while it is interactable plays the
 * click and lowers the moving part, and a release raises it again.
 */
using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Services.Sound;

/// <summary>Gives an interface button its click sound and a pressed-down offset of its moving part.</summary>
public sealed class PushButton : Component
{
    public sealed class EditorReferences
    {
        /// <summary>The part of the button that moves down while pressed.</summary>
        public UIRect? buttonTransform;
        public Vector2 upPosition = new(0, 16);
        public Vector2 downPosition = new(0, 9);
    }

    public EditorReferences references = new();

    private UIButton? _button;

    protected override void OnEnabled()
    {
        _button = GetComponent<UIButton>();
        if (_button != null)
        {
            _button.PointerDown += OnPointerDown;
            _button.PointerUp += OnPointerUp;
        }
        // Needed on each enabling: disabling in mid-press detaches the release handler, so the
        // part would otherwise still be down.
        MoveTo(references.upPosition);
    }

    protected override void OnDisabled()
    {
        if (_button == null) return;
        _button.PointerDown -= OnPointerDown;
        _button.PointerUp -= OnPointerUp;
    }

    private void OnPointerDown()
    {
        if (!_button!.Interactable) return;
        SoundManager.Instance?.PlaySound(SoundNames.UI_CLICK);
        MoveTo(references.downPosition);
    }

    /// <summary>
    /// Unlike the press, this does not check Interactable, so a button made non-interactable while
    /// held down still comes back up.
    /// </summary>
    private void OnPointerUp() => MoveTo(references.upPosition);

    private void MoveTo(Vector2 position)
    {
        if (references.buttonTransform != null) references.buttonTransform.AnchoredPosition = position;
    }
}
