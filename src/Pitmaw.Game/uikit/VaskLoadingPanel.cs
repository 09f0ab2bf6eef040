/*
 * Shows and hides a panel through its group's alpha in three ways: by tween, by an enumerator the
 * caller steps, or at once. The tween and instant forms share _fade, and each stops the running
 * tween before it changes anything, so an old completion cannot switch the content afterwards. The
 * enumerators work only on the alpha and the events, leaving _fade and the content alone.
 */
using System.Collections;
using Pitmaw.Engine;

namespace Korvane.UI;

/// <summary>
/// A full-screen panel that fades in and out through its fading group; its content shows only once fully
/// faded in. The async forms step once a frame on real time, so they run while the game is paused.
/// </summary>
public sealed class VaskLoadingPanel : Component
{
    /// <summary>One fade's length and shape.</summary>
    public sealed class AnimationSettings
    {
        public float duration = 0.3f;
        public Ease easeType = Ease.Linear;
    }

    public FadingGroup? group;
    public SceneObject? content;
    public AnimationSettings fadeIn = new();
    public AnimationSettings fadeOut = new();

    private Tween? _fade;

    public event Action<VaskLoadingPanel>? FadeInStart;
    public event Action<VaskLoadingPanel>? FadeInComplete;
    public event Action<VaskLoadingPanel>? FadeOutStart;
    public event Action<VaskLoadingPanel>? FadeOutComplete;
    public event Action<VaskLoadingPanel>? TurnOnComplete;
    public event Action<VaskLoadingPanel>? TurnOffComplete;

    private FadingGroup Group => group ??= GetComponent<FadingGroup>() ?? SceneObject.AddComponent<FadingGroup>();

    /// <summary>
    /// Starts hidden, so a TurnOn made before this runs is undone by it.
    /// </summary>
    protected override void OnStart()
    {
        Group.Alpha = 0;
        content?.SetActive(false);
    }

    public void FadeIn()
    {
        StopFade();
        FadeInStart?.Invoke(this);
        _fade = Group.TweenFade(1, fadeIn.duration).SetEase(fadeIn.easeType).OnComplete(() =>
        {
            content?.SetActive(true);
            FadeInComplete?.Invoke(this);
        });
    }

    public void FadeOut()
    {
        StopFade();
        content?.SetActive(false);
        FadeOutStart?.Invoke(this);
        _fade = Group.TweenFade(0, fadeOut.duration).SetEase(fadeOut.easeType).OnComplete(() => FadeOutComplete?.Invoke(this));
    }

    /// <summary>
    /// The event handlers are read when this is called, not when stepping begins; one added in
    /// between is not told.
    /// </summary>
    public IEnumerator FadeInAsync() => Fade(0, 1, fadeIn, FadeInStart, FadeInComplete);

    public IEnumerator FadeOutAsync() => Fade(1, 0, fadeOut, FadeOutStart, FadeOutComplete);

    public void TurnOn()
    {
        StopFade();
        Group.Alpha = 1;
        content?.SetActive(true);
        TurnOnComplete?.Invoke(this);
    }

    public void TurnOff()
    {
        StopFade();
        Group.Alpha = 0;
        content?.SetActive(false);
        TurnOffComplete?.Invoke(this);
    }

    private IEnumerator Fade(float from, float to, AnimationSettings settings, Action<VaskLoadingPanel>? started,
        Action<VaskLoadingPanel>? completed)
    {
        started?.Invoke(this);
        var t = 0f;
        var group = Group;
        // A duration of 0 skips the loop, so there is no division by it and the fade ends in its
        // first step.
        while (t < settings.duration)
        {
            t += Time.UnscaledDeltaTime;
            // Clamped because the last step can overshoot: with 0.3 s and steps of 0.2, t /
            // duration goes 0.67, then 1.33, held to 1.
            group.Alpha = GameMath.LerpUnclamped(from, to, Easing.Evaluate(settings.easeType, GameMath.Clamp01(t / settings.duration)));
            yield return null;
        }
        // Sets the exact end value even if the easing did not land on it or the loop never ran.
        group.Alpha = to;
        completed?.Invoke(this);
    }

    private void StopFade()
    {
        _fade?.Kill();
        _fade = null;
    }

    protected override void OnRemoved() => StopFade();
}
