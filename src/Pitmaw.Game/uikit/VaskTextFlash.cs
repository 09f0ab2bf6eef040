using Pitmaw.Engine;

namespace Korvane.UI;

/// <summary>
/// A white text that blinks: its alpha walks between 0 and 1 by a fixed step each frame; under reduced motion it
/// stays fully shown.
/// </summary>
public sealed class VaskTextFlash : Component
{
    public float alphaChangePerFrame = 0.01f;
    public bool startFadingIn = true;
    public float startAlpha;

    private UIText? _text;
    private bool _fadingIn;

    public float Alpha { get; private set; }

    protected override void OnWake()
    {
        _text = GetComponent<UIText>();
        Alpha = startAlpha;
        _fadingIn = startFadingIn;
    }

    protected override void OnFrame()
    {
        if (Tweens.Calm)
        {
            Alpha = 1f;
            if (_text != null) _text.Color = Color.White;
            return;
        }
        Alpha = GameMath.Clamp01(Alpha + (_fadingIn ? alphaChangePerFrame : -alphaChangePerFrame));
        if (Alpha >= 1) _fadingIn = false;
        else if (Alpha <= 0) _fadingIn = true;
        if (_text != null) _text.Color = Color.White with { A = Alpha };
    }
}
