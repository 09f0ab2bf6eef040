using Korvane.UI;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Services.Accessibility;

namespace Pitmaw.Hud.Labels;

/// <summary>
/// Holes told apart without telling colours apart: with the colour-blind palette on, every hole carries a marker
/// shape chosen by its id, written before its name on its tag, its arrow and its ranking rows, and rivals take a
/// colour of a palette colour-blind players can tell apart (blue, orange and yellow families, none of them a
/// red–green pair) in place of their skin's. The player keeps the skin's colours: the own row and tag are told apart anyway.
/// </summary>
public static class RivalMarks
{
    /// <summary>One shape per id, round the list; drawn by the interface font, so they line up with the name.</summary>
    public static readonly IReadOnlyList<string> Markers = ["●", "■", "▲", "◆", "★", "✚", "▼", "♥"];

    /// <summary>
    /// Rivals' colours, bot 1 first: the colour-blind-safe set of orange, sky blue, bluish green, yellow, vermilion
    /// and reddish purple, lightened where a dark outline needed it, and white. Seven colours beside eight
    /// shapes: no two of the twenty holes of a battle royale share both.
    /// </summary>
    public static readonly IReadOnlyList<Color> Palette =
    [
        Color.FromHex("#E69F00"), Color.FromHex("#56B4E9"), Color.FromHex("#00B383"), Color.FromHex("#F0E442"),
        Color.FromHex("#E8702A"), Color.FromHex("#D68BB5"), Color.White,
    ];

    /// <summary>Whether the player chose the colour-blind palette (off where no run is).</summary>
    public static bool On => LookOptions.Instance?.ColourBlindPalette == true;

    public static string MarkerOf(int holeId) => Markers[Wrap(holeId, Markers.Count)];

    /// <summary>Bot ids start at 1: bot 1 wears the first colour.</summary>
    public static Color ColourOf(int holeId) => Palette[Wrap(holeId - 1, Palette.Count)];

    /// <summary>The name as the hole's labels write it: after its marker while the palette is on.</summary>
    public static string Named(Hole hole, string name) => On ? $"{MarkerOf(hole.PlayerId)} {name}" : name;

    /// <summary>A rival's palette colour while the palette is on; otherwise (and for the player) <paramref name="skin"/>.</summary>
    public static Color Colour(Hole hole, Color skin) => On && !hole.IsLocalPlayer ? ColourOf(hole.PlayerId) : skin;

    /// <summary>
    /// The colour a rival's name is written in over the labels' dark rim (arrows, kill and killer texts): its
    /// palette or skin colour, lifted until it reads there.
    /// </summary>
    public static Color NameColour(Hole hole) =>
        LabelRim.Readable(Colour(hole, hole.CurrentSkinParameters?.mainColor ?? Color.White), Contrast.LARGE_TEXT);

    private static int Wrap(int i, int n) => (i % n + n) % n;
}
