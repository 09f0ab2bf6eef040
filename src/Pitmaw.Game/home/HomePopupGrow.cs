using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Home;

/// <summary>
/// The grow and fold of the home screen's list popups (modes, skins): the panel grows from a flat line after a
/// short delay while the home controls slide away, and a close is refused until the panel has fully opened, so a
/// double tap on the opening button cannot close it again at once.
/// </summary>
internal sealed class HomePopupGrow
{
    public const float OPEN_DELAY = 0.2f;
    public const float OPEN_SECONDS = 0.2f;

    public bool CanClose { get; private set; }

    public void Open(UIRect? panel)
    {
        CanClose = false;
        if (panel != null)
        {
            var o = panel.SceneObject;
            Tweens.Kill(o);
            o.LocalScale = new Vector3(1, 0, 1);
            Tweens.Scale(o, Vector3.One, OPEN_SECONDS).SetDelay(OPEN_DELAY).OnComplete(() => CanClose = true);
        }
        else CanClose = true;
        HomeManager.Instance?.DisplayHomeUI(false);
    }

    /// <summary>Folds the panel away and then calls <paramref name="closed"/>; false while it is still opening.</summary>
    public bool Close(UIRect? panel, Action closed)
    {
        if (!CanClose) return false;
        CanClose = false;
        if (panel == null)
        {
            closed();
            return true;
        }
        var o = panel.SceneObject;
        Tweens.Kill(o);
        o.LocalScale = Vector3.One;
        Tweens.Scale(o, new Vector3(1, 0, 1), OPEN_SECONDS).OnComplete(closed);
        return true;
    }
}
