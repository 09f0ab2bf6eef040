using Pitmaw.Engine;

namespace Pitmaw.Home;

/// <summary>The news button on the right of the home screen; slides with the other controls unless it is hidden.</summary>
public sealed class HomeNews : Component
{
    public const float IN_X = 110f;
    public const float OUT_X = 250f;

    public UIRect? buttonTransfrom;
    private bool _isHidden;
    private Tween? _displayTween;

    public bool IsHidden => _isHidden;

    public void Show() => SetHidden(false);

    public void Hide() => SetHidden(true);

    public void DisplayWithAnimation(bool state) =>
        _displayTween = HomeSlide.Slide(buttonTransfrom, _displayTween, state, IN_X, OUT_X);

    private void SetHidden(bool hidden)
    {
        _isHidden = hidden;
        buttonTransfrom?.SceneObject.SetActive(!hidden);
    }
}
