using System.Globalization;
using Pitmaw.Engine;

namespace Pitmaw.Services.Sdk;

/// <summary>
/// A simulated advert: a countdown in real seconds and a close button, which answers only after its first
/// moments when the advert asks so. It reports once whether it ran to its end, then removes itself.
/// </summary>
public sealed class SimulatedAdvertPanel : Component
{
    private Action<bool>? _finished;
    private UIText? _countdown;
    private string _countdownFormat = "{0}";
    private float _closableIn;

    public float Remaining { get; private set; }
    public UIButton? CloseButton { get; private set; }

    internal void Begin(float seconds, string countdownFormat, UIText countdown, UIButton close, Action<bool> finished,
        float closableAfter = 0)
    {
        Remaining = seconds;
        _closableIn = closableAfter;
        close.Interactable = closableAfter <= 0;
        _countdownFormat = countdownFormat;
        _countdown = countdown;
        CloseButton = close;
        _finished = finished;
        close.Clicked += () => Finish(ranToEnd: false);
        ShowRemaining();
    }

    protected override void OnFrame()
    {
        if (_finished == null) return;
        Remaining -= Time.UnscaledDeltaTime;
        _closableIn -= Time.UnscaledDeltaTime;
        if (_closableIn <= 0 && CloseButton is { Interactable: false } close) close.Interactable = true;
        if (Remaining <= 0) Finish(ranToEnd: true);
        else ShowRemaining();
    }

    private void ShowRemaining()
    {
        // Rounded up, so 5.2 seconds left reads 6 and the last second reads 1.
        var seconds = (int)MathF.Ceiling(Remaining);
        if (_countdown != null) _countdown.Text = string.Format(CultureInfo.InvariantCulture, _countdownFormat, seconds);
    }

    private void Finish(bool ranToEnd)
    {
        var finished = _finished;
        if (finished == null) return;
        // Cleared before the callback runs, so a later press or frame cannot report twice.
        _finished = null;
        SceneObject.Destroy(SceneObject.Root);
        finished(ranToEnd);
    }
}
