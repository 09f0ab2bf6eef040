using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Services;
using Pitmaw.Match.Lifecycle;

namespace Pitmaw.Home;

/// <summary>
/// The mode button and its picker: one card per mode of the catalogue in a snapping list; picking a card makes its
/// mode current at once, and the picker stays open until its close button.
/// </summary>
public sealed class HomeModes : Component
{
    public const float IN_X = 0f;
    /// <summary>Past the right edge by more than the button and its caption, so none of it shows while away.</summary>
    public const float OUT_X = 200f;
    public const float OPEN_DELAY = HomePopupGrow.OPEN_DELAY;
    public const float OPEN_SECONDS = HomePopupGrow.OPEN_SECONDS;

    public UIRect? buttonTransfrom;
    /// <summary>The mode button shows the current mode's icon in its colour.</summary>
    public UIImage? buttonIcon;
    public SceneObject? modePopupObject;
    /// <summary>Opens by growing vertically.</summary>
    public UIRect? popupPanel;
    public ScrollList? scrollView;
    /// <summary>Authored, switched off: the cards are clones of it.</summary>
    public HomeModeSlot? template;

    private readonly List<HomeModeSlot> _slotList = new();
    private Tween? _displayTween;
    private readonly HomePopupGrow _grow = new();

    public IReadOnlyList<HomeModeSlot> Slots => _slotList;
    public bool CanClosePopup => _grow.CanClose;
    public bool IsOpen => modePopupObject?.ActiveSelf ?? false;

    private SnapScrollView? Snap => scrollView?.GetComponent<SnapScrollView>();

    protected override void OnWake() => modePopupObject?.SetActive(false);


    protected override void OnStart()
    {
        var modes = GameModeManager.Instance?.references.gameModes;
        if (template == null || modes == null)
        {
            Log.Error("HomeModes: no card template or no mode catalogue; the picker stays empty");
            return;
        }
        var w = template.SceneObject.GetComponent<UIRect>()?.Size.X ?? 0;
        // Only the cards shown count, so the row's middle is the content's middle.
        var n = modes.Count(m => m.showInPopup);
        foreach (var mode in modes.Where(m => m.showInPopup))
        {
            var card = template.SceneObject.Clone(template.SceneObject.Parent).GetComponent<HomeModeSlot>()!;
            card.SceneObject.SetActive(true);
            card.SetGameMode(mode);
            var x = CardPosition(w, n, _slotList.Count);
            card.SetXPosition(x);
            // Placed where the content's position x centres it.
            if (card.SceneObject.GetComponent<UIRect>() is { } rect) rect.AnchoredPosition = new Vector2(-x, rect.AnchoredPosition.Y);
            if (card.SceneObject.GetComponent<UIButton>() is { } button) button.Clicked += () => CALLBACK_BUTTON_SelectMode(card);
            _slotList.Add(card);
        }
        if (Snap is { } snap) snap.OnElementHighlighted += OnModeHighlighted;
        ShowCurrentOnButton();
    }

    private void ShowCurrentOnButton()
    {
        if (buttonIcon == null || GameModeManager.Instance?.CurrentMode is not { } mode) return;
        buttonIcon.Sprite = HomeLook.ModeIcon(mode);
        buttonIcon.Color = mode.color;
    }

    /// <summary>The content position that centres card <paramref name="k"/> of a catalogue of <paramref name="n"/> modes.</summary>
    public static int CardPosition(float w, int n, int k) =>
        (int)MathF.Round(-(w * k + w * (n - 1) * -0.5f), MidpointRounding.ToEven);

    public void DisplayWithAnimation(bool state) =>
        _displayTween = HomeSlide.Slide(buttonTransfrom, _displayTween, state, IN_X, OUT_X);

    public void OnModeHighlighted(int index)
    {
        for (var i = 0; i < _slotList.Count; i++) _slotList[i].SetZoom(i == index);
    }

    public void CALLBACK_BUTTON_OpenGameModes()
    {
        modePopupObject?.SetActive(true);
        MarkCurrent(glide: false);
        _grow.Open(popupPanel);
    }

    public void CALLBACK_BUTTON_CloseGameModes()
    {
        _grow.Close(popupPanel, Closed);
    }

    private void Closed()
    {
        modePopupObject?.SetActive(false);
        HomeManager.Instance?.DisplayHomeUI(true);
    }

    public void CALLBACK_BUTTON_SelectMode(HomeModeSlot slot)
    {
        var modes = GameModeManager.Instance;
        if (modes == null || slot.CurrentModeParameters is not { } chosen) return;
        var previous = modes.CurrentMode;
        if (chosen != previous) KorvaneServiceLocator.Analytics?.GameModeClicked(chosen.id, previous?.id ?? "");
        modes.CurrentMode = chosen;
        HomeManager.Instance?.OnChangeGameMode();
        MarkCurrent(glide: true);
        ShowCurrentOnButton();
    }

    // Marks the current mode's card and centres it: at once when the picker opens, gliding after a pick.
    private void MarkCurrent(bool glide)
    {
        var current = GameModeManager.Instance?.CurrentMode;
        for (var i = 0; i < _slotList.Count; i++)
        {
            var card = _slotList[i];
            card.SetSelected(card.CurrentModeParameters == current);
            if (!card.IsSelected || scrollView == null) continue;
            // A view wide enough for every card keeps the row centred; a narrow one centres the chosen card.
            Snap?.GatherElements();
            var rest = Snap?.RestFor(i) ?? card.XPosition;
            if (glide) SnapScrollView.GlideTo(scrollView, rest);
            else
            {
                Tweens.Kill(scrollView.Content?.SceneObject ?? scrollView.SceneObject);
                scrollView.ContentPosition = new Vector2(rest, 0);
            }
            OnModeHighlighted(i);
        }
    }
}
