using System.Globalization;
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Progression.Achievements;
using Pitmaw.Progression.Skins;
using Pitmaw.Services.Settings;
using Pitmaw.Services.Texts;

namespace Pitmaw.Home;

/// <summary>
/// One card of the skin shop: the skin's icon and name, marked when worn, dark when locked, and, while highlighted,
/// a bubble with the achievement that unlocks it and the player's progress or best value.
/// </summary>
public sealed class HomeSkinSlot : SnapScrollViewElement
{
    public const float UNZOOMED_SCALE = 0.75f;
    public const float BUBBLE_SECONDS = 0.2f;
    /// <summary>Drawing layers above the popup's own: the highlighted card in front of its neighbours.</summary>
    public const int FRONT_SORTING_ORDER = 2;
    public const int BEHIND_SORTING_ORDER = 1;
    public static readonly Color LockedTint = new(0.25f, 0.25f, 0.25f, 1);

    public UIImage? skinImage;
    /// <summary>Takes the skin's colour, darkened so the painted icon stands out on it.</summary>
    public UIImage? cardImage;
    public UIText? nameText;
    public Canvas? canvas;
    public SceneObject? selectedObject;
    public SceneObject? lockIcon;
    public SceneObject? achievementObject;
    public UIText? infoUnlockText;
    public SceneObject? progressionObject;
    public UIImage? progressionBarImage;
    public UIText? progressionText;
    public SceneObject? bestObject;
    public UIText? bestText;

    private Achievement? _achievement;
    private Tween? _achievementPopupTween;
    private bool _unlocked;

    public SkinParameters? CurrentParameters { get; private set; }
    public bool IsSelected { get; private set; }
    public bool IsUnlocked => _unlocked;

    private static bool UseCurrency => ABTestLoader.Instance.currencyConfig.UseCurrency;

    public void SetParameters(SkinParameters skin)
    {
        CurrentParameters = skin;
        if (skinImage != null) skinImage.Sprite = skin.skinIcon;
        if (cardImage != null) cardImage.Color = Color.Lerp(skin.skinColor, HomeLook.Panel, 0.55f) with { A = 1 };
        if (nameText != null) nameText.Text = LocalizationManager.GetTranslation(skin.nameKey);
        SetUnlocked(true);
    }

    /// <summary>Unlocked: the icon in its own colours. Locked: a dark shape with a lock. The achievement's figures follow.</summary>
    public void SetUnlocked(bool state)
    {
        _unlocked = state;
        if (skinImage != null) skinImage.Color = state ? Color.White : LockedTint;
        lockIcon?.SetActive(!state);
        if (_achievement != null) ShowAchievement();
    }

    public void SetSelected(bool state)
    {
        IsSelected = state;
        selectedObject?.SetActive(state);
    }

    public void SetAchievement(Achievement a)
    {
        _achievement = a;
        ShowAchievement();
    }

    // Progress is shown complete once the skin is owned, however it was unlocked.
    private void ShowAchievement()
    {
        var a = _achievement!;
        if (infoUnlockText != null) infoUnlockText.Text = a.GetDescription();
        progressionObject?.SetActive(false);
        bestObject?.SetActive(false);
        if (UseCurrency) return;
        var ink = CurrentParameters?.mainColor ?? Color.White;
        var objective = a.GetObjective();
        if (a.hasProgression)
        {
            progressionObject?.SetActive(true);
            var v = _unlocked ? objective : a.GetCurrentState();
            if (progressionBarImage != null)
            {
                progressionBarImage.FillAmount = objective > 0 ? Math.Clamp((float)v / objective, 0, 1) : 1;
                progressionBarImage.Color = ink;
            }
            if (progressionText != null)
            {
                progressionText.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", v, objective);
                progressionText.Color = ink;
            }
        }
        else if (a.hasBestScore)
        {
            bestObject?.SetActive(true);
            var best = _unlocked ? Math.Max(a.GetBest(), objective) : a.GetBest();
            if (bestText != null)
            {
                bestText.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1}",
                    LocalizationManager.GetTranslation("TXT_GAME_BEST").ToUpperInvariant(), best);
                bestText.Color = ink;
            }
        }
    }

    /// <summary>The highlighted card is full size and in front, its achievement bubble growing in; the others shrink back.</summary>
    public void SetZoom(bool state)
    {
        var s = state ? 1f : UNZOOMED_SCALE;
        SceneObject.LocalScale = new Vector3(s, s, s);
        if (canvas != null)
        {
            var popupLayer = canvas.SceneObject.Parent?.GetComponentInParent<Canvas>(includeInactive: true)?.RootCanvas.SortingOrder ?? 0;
            canvas.SortingOrder = popupLayer + (state ? FRONT_SORTING_ORDER : BEHIND_SORTING_ORDER);
        }
        if (achievementObject is not { } bubble) return;
        if (state)
        {
            if (UseCurrency)
            {
                bubble.SetActive(false);
                return;
            }
            if (_achievement == null || bubble.ActiveSelf) return;
            bubble.SetActive(true);
            _achievementPopupTween?.Kill();
            bubble.LocalScale = new Vector3(1, 0, 1);
            _achievementPopupTween = Tweens.Scale(bubble, Vector3.One, BUBBLE_SECONDS).SetEase(Ease.OutBack);
            return;
        }
        _achievementPopupTween?.Kill();
        _achievementPopupTween = Tweens.Scale(bubble, new Vector3(1, 0, 1), BUBBLE_SECONDS).SetEase(Ease.Linear).OnComplete(() =>
        {
            if (!bubble.IsDestroyed) bubble.SetActive(false);
            _achievementPopupTween = null;
        });
    }
}
