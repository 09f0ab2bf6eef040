using Pitmaw.Engine;

namespace Pitmaw.Match.Lifecycle;

/// <summary>One kind of match in the catalogue. Texts are localisation keys.</summary>
public sealed class GameModeParameters
{
    /// <summary>The mode's key ("Timer", "SpeedRun", "BattleRoyale", "Event"): profile, best scores, analytics.</summary>
    public string id = "";
    /// <summary>Sprite name shown in the mode pickers.</summary>
    public string icon = "";
    /// <summary>The mode's colour in the pickers and on the play button.</summary>
    public Color color = Color.White;
    /// <summary>Whether the home screen shows a best score for the mode.</summary>
    public bool hasBestScore;
    /// <summary>Format of the best score: {0} = the "best" label, {1} = the score.</summary>
    public string scoreFormat = "{0} {1}";
    /// <summary>Whether the mode pop-up offers it.</summary>
    public bool showInPopup;
    public string title = "";
    public string description = "";
    public string loadingTitle = "";
    public string loadingDescription = "";
    /// <summary>Scene holding this mode's match manager and interface.</summary>
    public string gameScene = "";

    public override string ToString() => id;
}
