using System.Numerics;
using Pitmaw.Engine;

namespace Korvane.UI;

/// <summary>
/// Press feedback: the element shrinks a little while held and bounces back on release. It reacts only while
/// <see cref="VaskEnabled"/> is set and its button (if any) is interactable. It listens to the button on its
/// element; one without a button gets a plain one, so the canvas has something to deliver presses to.
/// </summary>
public class VaskPressable : Component
{
    public float shrinkAnimDuration = 0.07f;
    public float shrinkAnimScale = 0.95f;
    public float returnAnimDuration = 0.15f;

    private Vector3 _startScale = Vector3.One;
    private Tween? _feedback;
    private UIButton? _button;
    private bool _ownButton;

    public bool VaskEnabled { get; set; }

    protected UIRect RectTransform => UIRect.Ensure(SceneObject);

    /// <summary>The button whose interactivity gates the feedback (null: always reacts).</summary>
    public UIButton? Button => _button;

    protected override void OnWake()
    {
        // Every screen built with the kit answers keys and pads.
        VaskNavigator.Of(SceneObject.Runtime);
        _startScale = SceneObject.LocalScale;
        var button = GetComponent<UIButton>();
        if (button == null)
        {
            button = SceneObject.AddComponent<UIButton>();
            button.TintWhilePressed = false;
            _ownButton = true;
        }
        SetVaskButton(button);
    }

    protected override void OnStart() => Init();

    /// <summary>Records the rest scale and switches the feedback on.</summary>
    public virtual void Init()
    {
        _startScale = SceneObject.LocalScale;
        VaskEnabled = true;
    }

    /// <summary>Listens to <paramref name="button"/> from now on (null: no button, always reacts).</summary>
    public void SetVaskButton(UIButton? button)
    {
        if (_button != null)
        {
            _button.PointerDown -= OnPointerDown;
            _button.PointerUp -= OnPointerUp;
        }
        _button = button;
        if (button == null) return;
        button.PointerDown += OnPointerDown;
        button.PointerUp += OnPointerUp;
    }

    private bool Reacts => VaskEnabled && (_button == null || _ownButton || _button.Interactable);

    public virtual void OnPointerDown()
    {
        CancelFeedback();
        if (!Reacts) return;
        _feedback = Tweens.Scale(SceneObject, _startScale * shrinkAnimScale, shrinkAnimDuration).SetEase(Ease.Linear);
    }

    public virtual void OnPointerUp()
    {
        CancelFeedback();
        if (!Reacts) return;
        _feedback = Tweens.Scale(SceneObject, _startScale, returnAnimDuration).SetEase(Ease.OutBounce);
    }

    protected override void OnDisabled() => Restore();

    protected override void OnRemoved()
    {
        Restore();
        SetVaskButton(null);
    }

    private void Restore()
    {
        CancelFeedback();
        if (!SceneObject.IsDestroyed) SceneObject.LocalScale = _startScale;
    }

    private void CancelFeedback()
    {
        _feedback?.Kill();
        _feedback = null;
    }
}
