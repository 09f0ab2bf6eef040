using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Hud;

/// <summary>
/// Short texts that float up over the player's hole: points from a pool of labels, one growth label and one
/// swallow label whose running animations the next call replaces.
/// </summary>
public sealed class UIFloatingText : Component
{
    public const int KILL_KEYS = 6;

    /// <summary>Template label the points texts are cloned from (switched off).</summary>
    public UIText? textTemplate;
    public UIText? levelUpText;
    public UIText? killText;

    private ClonePool? _textPool;

    private ClonePool? TextPool =>
        _textPool ??= textTemplate == null ? null : new ClonePool(textTemplate.SceneObject, textTemplate.SceneObject.Parent, 4);

    public IReadOnlyList<SceneObject> PooledLabels => TextPool?.Clones ?? [];

    /// <summary>Seconds a points text rises over the hole before it flies to the score.</summary>
    public const float RISE_SECONDS = 0.3f;
    /// <summary>Seconds of the flight from over the hole into the score.</summary>
    public const float FLIGHT_SECONDS = 0.45f;
    /// <summary>How much the score swells as points land in it.</summary>
    public const float LANDING_SWELL = 1.12f;
    /// <summary>The size a points text shrinks to as it lands.</summary>
    public const float LANDING_SCALE = 0.6f;

    /// <summary>Where the player's score shows now (the ranking's own row, the share bar); points fly there. None: they rise and fade.</summary>
    public Func<UIRect?>? scoreTarget;

    /// <summary>Points text: rises over the hole, then flies into the score (or fades where it is), then goes back to the pool.</summary>
    public void ShowText(string str)
    {
        if (TextPool is not { } pool) return;
        var obj = pool.Next();
        obj.SetAsLastSibling();
        var label = obj.GetComponent<UIText>()!;
        label.FontSize = 20;
        label.Color = Color.White;
        label.Text = str;
        label.Rect.AnchoredPosition = new Vector2(0, 20);
        obj.LocalScale = Vector3.One;
        Tweens.Kill(obj);
        if (scoreTarget?.Invoke() is not { } target || !TryLocalPoint(label.Rect, target, out _))
        {
            label.TweenFade(0f, 0.5f).SetDelay(0.5f).OnComplete(() => SwitchOff(obj));
            label.Rect.TweenAnchoredY(70f, 1f).SetEase(Ease.Linear);
            return;
        }
        label.Rect.TweenAnchoredY(60f, RISE_SECONDS).SetEase(Ease.OutQuad).OnComplete(() => FlyToScore(label));
    }

    // The score may have moved while the text rose (a new place in the ranking): aim where it is now.
    private void FlyToScore(UIText label)
    {
        var obj = label.SceneObject;
        if (obj.IsDestroyed) return;
        if (scoreTarget?.Invoke() is not { } target || !TryLocalPoint(label.Rect, target, out var at))
        {
            label.TweenFade(0f, 0.3f).OnComplete(() => SwitchOff(obj));
            return;
        }
        // The label is placed by its pivot: its middle, shrunk as it lands, goes to the score's middle.
        var rect = label.Rect;
        at.Y -= rect.Size.Y * LANDING_SCALE * (0.5f - rect.Pivot.Y);
        rect.TweenAnchoredPosition(at, FLIGHT_SECONDS).SetEase(Ease.InQuad);
        Tweens.Scale(obj, new Vector3(LANDING_SCALE), FLIGHT_SECONDS).SetEase(Ease.InQuad);
        label.TweenFade(0.2f, FLIGHT_SECONDS).SetEase(Ease.InQuart).OnComplete(() =>
        {
            SwitchOff(obj);
            Land(target.SceneObject);
        });
    }

    /// <summary>The score swells and settles as points land in it.</summary>
    private static void Land(SceneObject score)
    {
        if (score.IsDestroyed || !score.ActiveInHierarchy) return;
        Tweens.Kill(score);
        score.LocalScale = Vector3.One;
        Tweens.Sequence()
            .Append(Tweens.Scale(score, new Vector3(LANDING_SWELL), 0.08f).SetEase(Ease.OutQuad))
            .Append(Tweens.Scale(score, Vector3.One, 0.15f).SetEase(Ease.OutBack))
            .SetTarget(score);
    }

    /// <summary>The centre of <paramref name="target"/> as a position beside <paramref name="label"/> in its parent.</summary>
    private static bool TryLocalPoint(UIRect label, UIRect target, out Vector2 at)
    {
        at = default;
        var parent = label.SceneObject.Parent?.GetComponent<UIRect>();
        var screen = target.ScreenRect;
        if (parent == null || !target.SceneObject.ActiveInHierarchy || screen.Width <= 0) return false;
        return parent.TryScreenToLocal(screen.Center, out at);
    }

    /// <summary>The growth message in the player's colour with the size reached (the max-size one at the top level).</summary>
    public void ShowLevelUp(Color color, bool isMaxLevel, int level = 0)
    {
        if (levelUpText == null) return;
        var label = levelUpText;
        var cheer = HudText.Translate(isMaxLevel ? "TXT_GAME_SIZE_MAX" : "TXT_GAME_SIZE_UP");
        label.Text = level > 0 && !isMaxLevel ? $"{cheer} {HudText.Translate("TXT_GAME_LEVEL")} {level}" : cheer;
        label.SceneObject.SetActive(true);
        label.Color = color;
        label.Rect.AnchoredPosition = new Vector2(0, 20);
        Tweens.Kill(label.SceneObject);
        label.TweenFade(0f, 0.3f).SetDelay(1f).OnComplete(() => SwitchOff(label.SceneObject));
        label.Rect.TweenAnchoredY(90f, 1f).SetEase(Ease.OutBack);
    }

    /// <summary>The swallow message; a streak (count above 1) carries on from where the last text is.</summary>
    public void ShowKill(Color color, int count, int pts)
    {
        if (killText == null) return;
        var label = killText;
        var obj = label.SceneObject;
        if (count == 1)
        {
            obj.SetActive(true);
            label.Rect.AnchoredPosition = new Vector2(0, 20);
        }
        Tweens.Kill(obj);
        label.Text = $"{KillLabel(count)} +{pts}";
        label.Color = color;
        obj.LocalScale = new Vector3(0.9f);
        Tweens.Scale(obj, new Vector3(1.2f), 0.2f).SetEase(Ease.OutBack);
        label.Rect.TweenAnchoredY(110f, 0.5f).SetEase(Ease.OutBack);
        label.TweenFade(0f, 0.5f).SetDelay(1f).OnComplete(() => SwitchOff(obj));
    }

    /// <summary>The translated streak word: one key per count up to six, then the serial-kill one.</summary>
    public static string KillLabel(int count) =>
        HudText.Translate(count < KILL_KEYS + 1 ? $"TXT_GAME_KILL_{Math.Max(count, 1) - 1}" : "TXT_GAME_SERIAL_KILL");

    // The scene may be unloading when a fade ends.
    private static void SwitchOff(SceneObject obj)
    {
        if (!obj.IsDestroyed) obj.SetActive(false);
    }
}
