using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Progression;
using Pitmaw.Progression.Achievements;
using Pitmaw.Progression.Skins;
using Pitmaw.Services;
using Pitmaw.Services.Purchases;
using Pitmaw.Services.Sdk;
using Pitmaw.Services.Settings;
using Pitmaw.Services.Texts;

namespace Pitmaw.Home;

/// <summary>
/// The skin button and the skin shop: one card per skin on a snapping list, the highlighted one larger and in
/// front with the achievement that unlocks it; below, a use button for an owned skin or a buy button for one the
/// store sells. The shop reads unlocks from the profile and unlocks nothing itself except through a purchase.
/// </summary>
public sealed class HomeSkins : Component, ISkinShop
{
    public const float IN_X = 0f;
    /// <summary>Past the left edge by more than the button and its caption, so none of it shows while away.</summary>
    public const float OUT_X = -200f;
    public const float OPEN_DELAY = HomePopupGrow.OPEN_DELAY;
    public const float OPEN_SECONDS = HomePopupGrow.OPEN_SECONDS;

    public UIRect? buttonTransfrom;
    /// <summary>The skin button shows the worn skin's icon.</summary>
    public UIImage? buttonIcon;
    public SceneObject? skinsPopupObject;
    /// <summary>Opens by growing vertically.</summary>
    public UIRect? popupPanel;
    public ScrollList? scrollView;
    /// <summary>Authored, switched off: the cards are clones of it.</summary>
    public HomeSkinSlot? template;
    public SceneObject? selectSkinButton;
    /// <summary>Reads "in use" on the skin already worn.</summary>
    public UIText? selectSkinLabel;
    /// <summary>Shown instead of both buttons when the highlighted skin is locked and not for sale.</summary>
    public SceneObject? lockedObject;
    /// <summary>The locked button's words: how the highlighted skin is earned.</summary>
    public UIText? lockedLabel;
    public SceneObject? buySkinButton;
    public SceneObject? newSkinNotificationObject;

    private readonly List<HomeSkinSlot> _slotList = new();
    private int _currentSelectedSkin;
    private Tween? _displayTween;
    private readonly HomePopupGrow _grow = new();
    private UIInApp? _buyInApp;

    public IReadOnlyList<HomeSkinSlot> Slots => _slotList;
    public int CurrentSelectedSkin => _currentSelectedSkin;
    public bool CanClosePopup => _grow.CanClose;
    public bool IsOpen => skinsPopupObject is { ActiveSelf: true };

    private static bool UseCurrency => ABTestLoader.Instance.currencyConfig.UseCurrency;

    protected override void OnWake()
    {
        skinsPopupObject?.SetActive(false);
        GameServices.Register<ISkinShop>(this);
    }

    protected override void OnRemoved() => GameServices.Unregister<ISkinShop>(this);

    protected override void OnStart()
    {
        if (template == null)
        {
            Log.Error("HomeSkins: no card template; the shop stays empty");
            return;
        }
        var w = template.SceneObject.GetComponent<UIRect>()?.Size.X ?? 0;
        var shown = ShownSkins(SkinManager.Instance?.Skins ?? [], PlayerData.Instance, UseCurrency);
        var achievements = AchievementManager.Instance;
        foreach (var skin in shown)
        {
            var card = template.SceneObject.Clone(template.SceneObject.Parent).GetComponent<HomeSkinSlot>()!;
            card.SceneObject.SetActive(true);
            card.SetParameters(skin);
            if (achievements?.GetAchievementForSkin(skin.skinIndex) is { } a) card.SetAchievement(a);
            var x = HomeModes.CardPosition(w, shown.Count, _slotList.Count);
            card.SetXPosition(x);
            // Placed where the content's position x centres it.
            if (card.SceneObject.GetComponent<UIRect>() is { } rect) rect.AnchoredPosition = new Vector2(-x, rect.AnchoredPosition.Y);
            card.SetZoom(false);
            if (card.cardImage?.GetComponent<UIButton>() is { } press) press.Clicked += () => CALLBACK_BUTTON_HighlightSkin(card);
            _slotList.Add(card);
        }
        if (scrollView?.GetComponent<SnapScrollView>() is { } snap) snap.OnElementHighlighted += OnSkinHighlighted;
        newSkinNotificationObject?.SetActive(App.Instance?.hasUnlockedSkin ?? false);
        _buyInApp = buySkinButton?.GetComponent<UIInApp>();
        ShowWornOnButton();
    }

    private void ShowWornOnButton()
    {
        if (buttonIcon == null || SkinManager.Instance?.GetSkinWithIndex(App.Instance?.currentSkinIndex ?? 0)?.skinIcon is not { } icon) return;
        buttonIcon.Sprite = icon;
        buttonIcon.Color = Color.White;
        buttonIcon.SceneObject.GetComponent<UIRect>()!.Size = new Vector2(84, 84);
    }

    /// <summary>
    /// The skins the shop shows, in catalogue order: event skins only once unlocked, and with the currency variant
    /// only the unlocked ones (mass unlocks the rest, nothing is sold).
    /// </summary>
    public static List<SkinParameters> ShownSkins(IEnumerable<SkinParameters> catalogue, PlayerData profile, bool useCurrency) =>
        catalogue.Where(s => profile.IsSkinUnlocked(s.skinIndex) || s.eventName == SkinManager.EventName.None && !useCurrency).ToList();

    // Escape closes the shop, as its close button does (and, like it, not while it opens, nor under the store's screens).
    protected override void OnFrame()
    {
        if (IsOpen && Input.WasPressed(Key.Escape) && KorvaneServiceLocator.IAP?.IsWaiting != true) CALLBACK_BUTTON_CloseSkins();
    }

    public void DisplayWithAnimation(bool state) =>
        _displayTween = HomeSlide.Slide(buttonTransfrom, _displayTween, state, IN_X, OUT_X);

    public void OnSkinHighlighted(int index)
    {
        if (index < 0 || index >= _slotList.Count) return;
        _currentSelectedSkin = index;
        for (var i = 0; i < _slotList.Count; i++) _slotList[i].SetZoom(i == index);
        var card = _slotList[index];
        var skin = card.CurrentParameters!;
        var forSale = !UseCurrency && !Mardrel.IsChinaApp() && !card.IsUnlocked && !string.IsNullOrEmpty(skin.storeID);
        selectSkinButton?.SetActive(card.IsUnlocked);
        if (selectSkinLabel != null) selectSkinLabel.Text = LocalizationManager.GetTranslation(card.IsSelected ? "TXT_SKIN_IN_USE" : "TXT_SKIN_USE");
        buySkinButton?.SetActive(forSale);
        if (forSale && _buyInApp != null) _buyInApp.ProductId = skin.storeID;
        lockedObject?.SetActive(!card.IsUnlocked && !forSale);
        if (lockedLabel != null) lockedLabel.Text = SkinUnlockHint.Text(skin.skinIndex, storeSells: !Mardrel.IsChinaApp());
    }

    /// <summary>A tapped card glides to the middle and is highlighted.</summary>
    public void CALLBACK_BUTTON_HighlightSkin(HomeSkinSlot card)
    {
        var index = _slotList.IndexOf(card);
        if (index < 0) return;
        if (scrollView != null) SnapScrollView.GlideTo(scrollView, card.XPosition);
        OnSkinHighlighted(index);
    }

    public void CALLBACK_BUTTON_OpenSkins()
    {
        if (IsOpen) return;
        skinsPopupObject?.SetActive(true);
        var profile = PlayerData.Instance;
        var current = App.Instance?.currentSkinIndex ?? 0;
        var centred = false;
        for (var i = 0; i < _slotList.Count; i++)
        {
            var card = _slotList[i];
            var skinIndex = card.CurrentParameters!.skinIndex;
            card.SetSelected(skinIndex == current);
            card.SetUnlocked(profile.IsSkinUnlocked(skinIndex));
            if (!card.IsSelected) continue;
            JumpTo(card);
            OnSkinHighlighted(i);
            centred = true;
        }
        if (!centred && _slotList.Count > 0)
        {
            JumpTo(_slotList[0]);
            OnSkinHighlighted(0);
        }
        if (App.Instance is { hasUnlockedSkin: true } app)
        {
            app.hasUnlockedSkin = false;
            newSkinNotificationObject?.SetActive(false);
        }
        _grow.Open(popupPanel);
    }

    private void JumpTo(HomeSkinSlot card)
    {
        if (scrollView == null) return;
        Tweens.Kill(scrollView.Content?.SceneObject ?? scrollView.SceneObject);
        scrollView.StopMovement();
        scrollView.ContentPosition = new Vector2(card.XPosition, 0);
    }

    public void CALLBACK_BUTTON_CloseSkins()
    {
        _grow.Close(popupPanel, Closed);
    }

    private void Closed()
    {
        skinsPopupObject?.SetActive(false);
        HomeManager.Instance?.DisplayHomeUI(true);
    }

    /// <summary>The highlighted skin becomes the one the player wears from the next match on.</summary>
    public void CALLBACK_BUTTON_SelectSkin()
    {
        if (_currentSelectedSkin < 0 || _currentSelectedSkin >= _slotList.Count || App.Instance is not { } app) return;
        var chosen = _slotList[_currentSelectedSkin];
        if (!chosen.IsUnlocked)
        {
            Log.Warning($"HomeSkins: skin {chosen.CurrentParameters!.skinIndex} is locked; not worn");
            return;
        }
        app.currentSkinIndex = chosen.CurrentParameters!.skinIndex;
        HomeManager.Instance?.OnChangeSkin();
        ShowWornOnButton();
        for (var i = 0; i < _slotList.Count; i++)
        {
            var card = _slotList[i];
            card.SetSelected(card.CurrentParameters!.skinIndex == app.currentSkinIndex);
            if (!card.IsSelected) continue;
            if (scrollView != null) SnapScrollView.GlideTo(scrollView, card.XPosition);
            OnSkinHighlighted(i);
        }
    }

    /// <summary>A skin was bought: its card becomes usable at once.</summary>
    public void OnSkinPurchaseComplete(string id)
    {
        foreach (var card in _slotList)
            if (card.CurrentParameters!.storeID == id) card.SetUnlocked(true);
        if (IsOpen) OnSkinHighlighted(_currentSelectedSkin);
    }
}
