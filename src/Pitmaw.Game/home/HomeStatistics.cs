using Pitmaw.Engine;
using Pitmaw.Home.Layout;
using Pitmaw.Match.Lifecycle;

namespace Pitmaw.Home;

/// <summary>
/// The statistics page behind its home button: the figures of one mode at a time (a tab per mode) with the chart of
/// its last matches, and the figures of all play. Built afresh for the mode picked, as the counts only change
/// between matches.
/// </summary>
public sealed class HomeStatistics : Component
{
    /// <summary>The modes the page has a tab for, in tab order.</summary>
    public static readonly ImmutableArray<string> Modes = [GameModeIds.TIMER, GameModeIds.SPEED_RUN, GameModeIds.BATTLE_ROYALE, GameModeIds.EVENT];

    public UIRect? button;
    public UIRect? popupPanel;
    public SceneObject? popup;
    /// <summary>Where the chosen mode's figures and chart are built.</summary>
    public SceneObject? modeArea;

    public const float IN_X = 0f;
    /// <summary>Past the left edge by more than the button and its caption, so none of it shows while away.</summary>
    public const float OUT_X = -200f;

    private readonly HomePopupGrow _grow = new();
    private Tween? _displayTween;

    /// <summary>The mode whose figures show.</summary>
    public string Mode { get; private set; } = GameModeIds.TIMER;

    public bool IsOpen => popup?.ActiveSelf == true;

    public void CALLBACK_BUTTON_OpenStatistics()
    {
        if (IsOpen) return;
        popup?.SetActive(true);
        Show(GameModeManager.Instance?.CurrentMode?.id is { } current && Modes.Contains(current) ? current : Mode);
        _grow.Open(popupPanel);
    }

    public void CALLBACK_BUTTON_CloseStatistics() => _grow.Close(popupPanel, Closed);

    /// <summary>Shows the figures and chart of <paramref name="mode"/>.</summary>
    public void Show(string mode)
    {
        Mode = mode;
        if (modeArea != null) StatisticsPageBuilder.FillMode(modeArea, mode);
    }

    private void Closed()
    {
        popup?.SetActive(false);
        HomeManager.Instance?.DisplayHomeUI(true);
    }

    /// <summary>Slides the button in (true) or away off the left edge, with the other home controls.</summary>
    public void DisplayWithAnimation(bool state) =>
        _displayTween = HomeSlide.Slide(button, _displayTween, state, IN_X, OUT_X);
}
