/*
 * Plays the chest celebration as one chain of tweens, each stage started by the completion of the
 * one before. Waking scales both pictures to zero so that they can grow in. Show needs both the
 * burst and the chest, and does nothing if either is missing.
 */
using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Hud;

/// <summary>The celebration of a swallowed event chest: a burst, the chest, and the chest flying to its counter.</summary>
public sealed class UIEventEatChest : Component
{
    public UIRect? RotatingImage;
    public UIRect? Chest;
    public UIRect? Target;

    protected override void OnWake()
    {
        if (RotatingImage != null) RotatingImage.SceneObject.LocalScale = Vector3.Zero;
        if (Chest != null) Chest.SceneObject.LocalScale = Vector3.Zero;
    }

    public void Show()
    {
        if (RotatingImage == null || Chest == null) return;
        var burst = RotatingImage;
        var chest = Chest;
        burst.SceneObject.SetActive(true);
        chest.SceneObject.SetActive(true);
        Tweens.Scale(burst.SceneObject, Vector3.One, 1f).SetEase(Ease.OutBack);
        // The chain hangs on the chest's 1.01 s, just past the burst's 1 s. The burst then waits
        // 0.3 s and shrinks for 0.5 s, so the flight starts at about 1.81 s and ends at about 2.31
        // s.
        Tweens.Scale(chest.SceneObject, Vector3.One, 1.01f).SetEase(Ease.OutBack).OnComplete(() =>
            Tweens.Scale(burst.SceneObject, Vector3.Zero, 0.5f).SetDelay(0.3f).SetEase(Ease.InBack).OnComplete(() =>
            {
                Tweens.Scale(chest.SceneObject, new Vector3(0.3f), 0.4f).SetEase(Ease.OutBack);
                // Read only when the flight starts, so a target moved during the burst is still
                // met; without a target the chest flies to its anchor point.
                var to = Target?.AnchoredPosition ?? Vector2.Zero;
                chest.TweenAnchoredPosition(to, 0.5f).OnComplete(() =>
                {
                    burst.SceneObject.SetActive(false);
                    chest.SceneObject.SetActive(false);
                    // Both return to their anchor point once hidden, so the next Show does not
                    // start with the chest at the counter.
                    burst.AnchoredPosition = Vector2.Zero;
                    chest.AnchoredPosition = Vector2.Zero;
                });
            }));
    }
}
