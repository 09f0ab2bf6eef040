/*
 * Runs the countdown display through two independent pop animations: one scales the whole panel in
 * and out, the other scales the label on each new number. Waking leaves the panel switched off and
 * the text empty, so a caller uses Show, then SetCountdown once per step, then Hide. Nothing here
 * keeps time; the caller decides when each number comes.
 */
using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Hud;

/// <summary>The 3-2-1-GO before a match: each number pops in.</summary>
public sealed class UICountdown : Component
{
    public const float POP_SECONDS = 0.2f;
    public const float JAPANESE_GO_FONT_SIZE = 40f;

    public SceneObject? content;
    public UIText? countdownText;

    protected override void OnWake()
    {
        content?.SetActive(false);
        if (countdownText != null) countdownText.Text = "";
    }

    public void Show()
    {
        if (content == null) return;
        content.SetActive(true);
        // A Hide still shrinking would otherwise switch the panel off after this call, so its
        // tween is stopped before the new one starts.
        Tweens.Kill(content);
        content.LocalScale = Vector3.Zero;
        Tweens.Scale(content, Vector3.One, POP_SECONDS).SetEase(Ease.OutBack);
    }

    public void Hide()
    {
        if (content == null) return;
        var group = content;
        Tweens.Kill(group);
        // The panel stays active until the shrink ends, since switching it off at once would hide
        // the animation.
        Tweens.Scale(group, Vector3.Zero, POP_SECONDS).OnComplete(() => group.SetActive(false));
    }

    /// <summary>Shows n, or the translated "go" for n ≤ 0.</summary>
    public void SetCountdown(int n)
    {
        if (countdownText == null) return;
        var label = countdownText.SceneObject;
        // A number arriving within 0.2 s of the last one stops that pop, so two tweens never
        // compete for the label's scale.
        Tweens.Kill(label);
        label.LocalScale = Vector3.Zero;
        Tweens.Scale(label, Vector3.One, POP_SECONDS);
        if (n > 0)
        {
            countdownText.Text = n.ToString();
            return;
        }
        countdownText.Text = HudText.Translate("TXT_GAME_GO");
        if (HudText.IsJapanese) countdownText.FontSize = JAPANESE_GO_FONT_SIZE;
    }
}
