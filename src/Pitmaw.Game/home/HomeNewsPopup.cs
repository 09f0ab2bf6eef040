/*
 * Runs the open and close cycle of the news panel, using the scene object's active flag as the
 * open state. Open activates the object, has HomeManager slide the home controls out and grows the
 * panel. Close folds the panel first while CloseInstant skips the fold, and both end in Closed,
 * which brings the controls back.
 */
using System.Numerics;
using Korvane.UI;
using Pitmaw.Engine;

namespace Pitmaw.Home;

/// <summary>The news panel behind the news button: grows in over the home screen, which slides its controls away.</summary>
public sealed class HomeNewsPopup : VaskPopup
{
    public const float SECONDS = 0.25f;

    public UIRect? panel;

    /// <summary>
    /// True from the start of a close until Closed. The object stays active during the fold, so
    /// this is what stops a second Close.
    /// </summary>
    private bool _closing;

    public bool IsOpen => SceneObject.ActiveSelf;

    public void Open() => Open(null);

    public override void Open(object? data)
    {
        if (IsOpen) return;
        RaisePopupOpening();
        SceneObject.SetActive(true);
        HomeManager.Instance?.DisplayHomeUI(false);
        if (panel == null)
        {
            RaisePopupOpened();
            return;
        }
        Tweens.Kill(panel.SceneObject);
        panel.SceneObject.LocalScale = Vector3.Zero;
        Tweens.Scale(panel.SceneObject, Vector3.One, SECONDS).SetEase(Ease.OutBack).OnComplete(RaisePopupOpened);
    }

    public override void Close()
    {
        if (!IsOpen || _closing) return;
        _closing = true;
        RaisePopupClosing();
        if (panel == null)
        {
            Closed();
            return;
        }
        Tweens.Kill(panel.SceneObject);
        Tweens.Scale(panel.SceneObject, Vector3.Zero, SECONDS).SetEase(Ease.InBack).OnComplete(Closed);
    }

    public override void CloseInstant()
    {
        if (!IsOpen) return;
        // A fold already under way has announced the closing, so it is not raised twice.
        if (!_closing) RaisePopupClosing();
        _closing = true;
        if (panel != null) Tweens.Kill(panel.SceneObject);
        Closed();
    }

    private void Closed()
    {
        _closing = false;
        SceneObject.SetActive(false);
        HomeManager.Instance?.DisplayHomeUI(true);
        RaisePopupClosed();
    }
}
