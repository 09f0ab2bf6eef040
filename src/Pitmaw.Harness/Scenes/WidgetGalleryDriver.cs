using Korvane.UI;
using Pitmaw.Engine;

namespace Pitmaw.Harness.Scenes;

/// <summary>
/// Keeps every widget of the gallery moving on one shared beat of <see cref="BEAT"/> seconds, so a frame 0.3 s
/// into a beat (4.8 s in, for instance) shows them all mid-animation: presses, flash, burst, slide and hit together,
/// the loading panel in for the second half of every other beat pair.
/// </summary>
public sealed class WidgetGalleryDriver : Component
{
    public const float BEAT = 1.5f;

    private const int MAX_HEALTH = 100;
    private const int COUNTDOWN = 5;

    public VaskButton? pressable;
    public VaskSelectable? selectable;
    public VaskFlash? flash;
    public VaskSlider? slider;
    public UIText? sliderLabel;
    public VaskHealthBar? healthBar;
    public VaskLoadingPanel? loadingPanel;
    public VaskTimer? timer;
    public UIText? timerLabel;
    public VaskCurrencyExplosion? explosion;
    public UIText? currencyLabel;
    public VaskNavigationButtonBar? tabs;

    private int _health = MAX_HEALTH;
    private int _countdown = COUNTDOWN;
    private int _coins;
    private int _sliderStep;
    private int _tab;

    protected override void OnStart()
    {
        healthBar?.Set(MAX_HEALTH, _health);
        if (explosion != null) explosion.ObjectComplete += () => currencyLabel!.Text = (++_coins * 5).ToString();
        VaskTimer.StartTimer(this, BEAT, -1, OnBeat, true);
        VaskTimer.StartTimer(this, 2 * BEAT, -1, ShowLoading, true);
        timer?.StartTimerTween(1f, -1, Tick, true);
    }

    private void OnBeat()
    {
        Press();
        flash?.Highlight();
        MoveSlider();
        Hit();
        explosion?.Trigger(14);
        NextTab();
    }

    // Presses and releases the two buttons, so their shrink and glow are seen without a mouse.
    private void Press()
    {
        pressable?.OnPointerDown();
        selectable?.OnPointerDown();
        Invoke(() =>
        {
            pressable?.OnPointerUp();
            selectable?.OnPointerUp();
        }, 0.12f);
    }

    private void MoveSlider()
    {
        float[] fills = [0.85f, 0.3f, 0.6f, 0.1f];
        var fill = fills[_sliderStep++ % fills.Length];
        slider?.SetAnimatedFill(fill);
        if (sliderLabel != null) sliderLabel.Text = $"{fill * 100:0} %";
    }

    private void Hit()
    {
        if (healthBar == null) return;
        _health = _health <= 20 ? MAX_HEALTH : _health - 20;
        if (_health == MAX_HEALTH) healthBar.Set(MAX_HEALTH, _health);
        else healthBar.Animate(MAX_HEALTH, _health);
    }

    // In over the first half second of a beat pair, out again half a second before the pair ends.
    private void ShowLoading()
    {
        if (loadingPanel == null) return;
        loadingPanel.FadeIn();
        Invoke(loadingPanel.FadeOut, 2 * BEAT - 0.5f);
    }

    private void NextTab()
    {
        if (tabs == null) return;
        _tab = (_tab + 1) % tabs.Buttons.Count;
        tabs.ButtonClick(_tab);
    }

    private void Tick()
    {
        if (timerLabel == null) return;
        timerLabel.Text = _countdown > 0 ? $"Next chest in {_countdown} s" : "Chest ready!";
        _countdown = _countdown > 0 ? _countdown - 1 : COUNTDOWN;
    }
}
