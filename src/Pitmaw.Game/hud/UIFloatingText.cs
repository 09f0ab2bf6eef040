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

    /// <summary>Points text: rises and fades, then goes back to the pool.</summary>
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
        Tweens.Kill(obj);
        label.TweenFade(0f, 0.5f).SetDelay(0.5f).OnComplete(() => SwitchOff(obj));
        label.Rect.TweenAnchoredY(70f, 1f).SetEase(Ease.Linear);
    }

    /// <summary>The growth message in the player's colour (the max-size one at the top level).</summary>
    public void ShowLevelUp(Color color, bool isMaxLevel)
    {
        if (levelUpText == null) return;
        var label = levelUpText;
        label.Text = HudText.Translate(isMaxLevel ? "TXT_GAME_SIZE_MAX" : "TXT_GAME_SIZE_UP");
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
