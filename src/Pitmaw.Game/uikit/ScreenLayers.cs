namespace Korvane.UI;

/// <summary>
/// Where the advert banner sits among the game's canvases: over every ordinary screen (the home screen, the match
/// HUD, the cross-promotion tile), and under every layer that takes the whole screen for itself (popups and panels
/// that shade the screen, loading covers, the fade to black, waiting screens, the publisher's own screens), so a
/// shade dims the banner too and nothing modal is drawn over by it.
/// </summary>
public static class ScreenLayers
{
    /// <summary>Ordinary screens sort below this.</summary>
    public const int BANNER = 500;

    /// <summary>The first sorting order of full-screen layers; each screen's own order inside the band is added to it.</summary>
    public const int MODAL = 600;
}
