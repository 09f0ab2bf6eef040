using System.Globalization;
using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Modes.defaultgame;

/// <summary>
/// A small read-out in the top-left corner (clock, points, place, countdown) while the match has no interface of its
/// own; it stays clear of the middle and of the top edge where the match's widgets sit.
/// </summary>
public sealed class TimerDebugReadout : Component
{
    public const int SORTING_ORDER = 40;
    private static readonly Color Backing = new(0.04f, 0.05f, 0.1f, 0.55f);

    private UIText? _text;
    private UIText? _countdown;

    /// <summary>Builds the read-out on its own canvas in the current scene.</summary>
    public static TimerDebugReadout Create()
    {
        var canvas = UI.CreateCanvas("Timer read-out", SORTING_ORDER);
        var readout = canvas.SceneObject.AddComponent<TimerDebugReadout>();
        var backing = UI.CreateImage(canvas.SceneObject, "Backing", Backing);
        backing.Rect.Place(new Vector2(0, 1), new Vector2(180, -250), new Vector2(320, 160));
        readout._text = UI.CreateText(backing.SceneObject, "Text", "", 34);
        readout._text.Color = Color.White;
        readout._text.Alignment = TextAlignment.Left;
        readout._text.Rect.Stretch(14);
        readout._countdown = UI.CreateText(canvas.SceneObject, "Countdown", "", 220);
        readout._countdown.Color = Color.White;
        readout._countdown.Bold = true;
        readout._countdown.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 200), new Vector2(600, 300));
        return readout;
    }

    public void Show(int secondsLeft, int points, int place, int players)
    {
        if (_text == null) return;
        var clock = $"{Math.Max(0, secondsLeft) / 60}:{Math.Max(0, secondsLeft) % 60:00}";
        _text.Text = string.Create(CultureInfo.InvariantCulture, $"{clock}\n{points} pts\n#{place} of {players}");
    }

    /// <summary>The countdown's number, "GO" at 0, nothing when hidden.</summary>
    public void ShowCountdown(int? count)
    {
        if (_countdown != null) _countdown.Text = count switch { null => "", 0 => "GO", { } n => n.ToString(CultureInfo.InvariantCulture) };
    }
}
