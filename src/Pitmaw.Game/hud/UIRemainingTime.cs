/*
 * Plays ticking sounds and pops a seconds message up from nothing, then shrinks it away after
 * SHOWN_SECONDS through a delayed call to Hide.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Services;
using Pitmaw.Services.Sound;

namespace Pitmaw.Hud;

/// <summary>The "60 seconds left" alert: pops in with ticks, hides itself after a while.</summary>
public sealed class UIRemainingTime : Component
{
    public const float POP_SECONDS = 0.2f;
    public const float SHOWN_SECONDS = 3f;
    public const int TICKS = 6;
    public const float JAPANESE_FONT_SIZE = 55f;

    public SceneObject? content;
    public UIText? remainingTimeText;

    protected override void OnWake()
    {
        if (remainingTimeText == null) return;
        remainingTimeText.Text = "";
        if (HudText.IsJapanese) remainingTimeText.FontSize = JAPANESE_FONT_SIZE;
    }

    public void ShowRemainingTime(int seconds)
    {
        var sounds = GameServices.Get<IGameSounds>();
        sounds?.PlaySound(SoundNames.TIMER_TICK, TICKS);
        SceneObject.SetActive(true);
        // Drops the hide still pending from an earlier alert: a second call 1 s after the first
        // then hides at 4 s, not at 3 s.
        CancelInvoke(nameof(Hide));
        if (content != null)
        {
            content.SetActive(true);
            // A shrink still running from Hide would fight the pop and switch the content off when
            // it completed.
            Tweens.Kill(content);
            content.LocalScale = Vector3.Zero;
            Tweens.Scale(content, Vector3.One, POP_SECONDS).SetEase(Ease.OutBack);
        }
        if (remainingTimeText != null) remainingTimeText.Text = $"{seconds}{HudText.Translate("TXT_GAME_SECOND")}";
        Invoke(nameof(Hide), SHOWN_SECONDS);
    }

    public void Hide()
    {
        if (content == null) return;
        var group = content;
        Tweens.Kill(group);
        // Only the content is switched off, and only once the shrink ends, so the component's own
        // object stays active.
        Tweens.Scale(group, Vector3.Zero, POP_SECONDS).OnComplete(() => group.SetActive(false));
    }
}
