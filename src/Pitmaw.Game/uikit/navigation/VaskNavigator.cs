using System.Numerics;
using Pitmaw.Engine;

namespace Korvane.UI;

/// <summary>
/// Keyboard and gamepad reach for every screen built with the kit: arrows, WASD, the D-pad or the left stick
/// (held: repeating) move the focus
/// between the elements a pointer could press (<see cref="NavigationTargets"/>), Tab or the right shoulder steps
/// through them in reading order, Enter, Space or A presses the focused one, Escape or B presses the screen's
/// back button (<see cref="VaskNavigable.isBack"/>). The focus shows only once the player uses these keys, and
/// hides again when the mouse is used. One per runtime, made by the first kit widget that wakes.
/// </summary>
public sealed class VaskNavigator : IFrameTicker
{
    /// <summary>How long a key press holds the button down, so its press feedback shows.</summary>
    public const float PRESS_SECONDS = 0.08f;
    private const float POINTER_MOVE_PIXELS = 6f;

    private readonly Runtime _runtime;
    private readonly List<NavigationTarget> _targets = new();
    private readonly List<CanvasNode> _nodes = new();
    private readonly HashSet<SceneObject> _seenBefore = new();
    private readonly VaskFocusFrame _frame = new();
    private readonly NavigationRepeat _repeat = new();
    // Focused elements that went out of reach, latest last: closing a popup brings the focus back where it was.
    private readonly List<SceneObject> _history = new();
    private const int HISTORY = 8;
    // A screen's controls may still be sliding back in when its popup goes: for this long a focus the navigator
    // chose itself gives way to an earlier element that comes back into reach.
    private const float RETURN_SECONDS = 3f;
    private float _provisionalUntil = float.NegativeInfinity;
    private const float FORGET_SECONDS = 1f;
    private float _emptySince = float.NaN;
    private SceneObject? _focus;
    private UIButton? _held;
    private float _heldSince;
    private bool _wasEditing;
    private Vector2 _pointer;

    private VaskNavigator(Runtime runtime)
    {
        _runtime = runtime;
        VaskNavigation.BindDefaults(runtime.Input.Actions);
    }

    /// <summary>The runtime's navigator, made and ticked on first use.</summary>
    public static VaskNavigator Of(Runtime runtime) => runtime.GetOrAddTicker(static r => new VaskNavigator(r));

    /// <summary>Whether the focus is shown (the player is on keys or pad rather than the mouse).</summary>
    public bool ShowsFocus { get; private set; }

    /// <summary>Set while a screen reads keys itself (a controls screen waiting for the key to bind): nothing moves or presses.</summary>
    public bool Suspended { get; set; }

    /// <summary>The element holding the focus, or null.</summary>
    public SceneObject? Focused => ShowsFocus ? _focus : null;

    public void Tick(TimeState time)
    {
        var input = _runtime.Input;
        var system = CanvasSystem.Of(_runtime);
        FinishHeldPress(time);
        FollowPointer(input);
        NavigationTargets.Collect(system, _targets, _nodes);
        var editing = system.FocusedInput != null;
        // The key that ends an edit (Enter, Escape) must not act again on the field.
        if (editing || _wasEditing) EndEditOnBack(system, input, editing);
        else if (!Suspended) Act(input);
        _wasEditing = editing;
        KeepFocusValid();
        RememberTargets();
        _frame.Show(_runtime, ShowsFocus && !editing ? Find(_focus) : null);
    }

    /// <summary>Focuses an element at once (a screen that knows what the player wants next).</summary>
    public void Focus(SceneObject element) => _focus = element;

    private void Act(InputState input)
    {
        if (input.WasActionPressed(VaskNavigation.ACTION_BACK) && PressBack()) return;
        var direction = _repeat.Step(input, _runtime.Time.UnscaledTime);
        var next = input.WasActionPressed(VaskNavigation.ACTION_NEXT);
        var confirm = input.WasActionPressed(VaskNavigation.ACTION_CONFIRM);
        if (direction == null && !next && !confirm) return;
        if (!ShowsFocus)
        {
            // The first key only shows where the focus is.
            ShowsFocus = true;
            if (Find(_focus) == null) FocusDefault();
            return;
        }
        var at = IndexOf(_focus);
        if (at < 0)
        {
            FocusDefault();
            return;
        }
        if (confirm) Press(_targets[at]);
        else if (next) Move(NavigationTargets.Next(_targets, at, input.IsHeld(Key.LeftShift) || input.IsHeld(Key.RightShift) ? -1 : 1));
        else if (direction is { } d)
        {
            if (d.Y == 0 && _targets[at].Adjust is { } adjust) adjust(d.X > 0 ? 1 : -1);
            else Move(NavigationTargets.InDirection(_targets, at, d));
        }
    }

    // Only what was already on screen last frame: the key that opened a popup must not also press inside it.
    private bool PressBack()
    {
        foreach (var t in _targets)
            if (t.IsBack && _seenBefore.Contains(t.Element))
            {
                Press(t);
                return true;
            }
        return false;
    }

    private void Press(NavigationTarget target)
    {
        if (!_seenBefore.Contains(target.Element)) return;
        if (target.Field is { } field)
        {
            field.Focus();
            return;
        }
        if (target.Button is not { } button || _held != null) return;
        button.PressFromKeys();
        if (!button.IsPressed) return;
        _held = button;
        _heldSince = _runtime.Time.UnscaledTime;
    }

    private void FinishHeldPress(TimeState time)
    {
        if (_held == null || time.UnscaledTime - _heldSince < PRESS_SECONDS) return;
        var button = _held;
        _held = null;
        button.ReleaseFromKeys(click: !button.IsDestroyed && button.IsInteractable());
    }

    private void EndEditOnBack(CanvasSystem system, InputState input, bool editing)
    {
        if (editing && input.WasActionPressed(VaskNavigation.ACTION_BACK)) system.FocusedInput?.Blur();
    }

    // A press or a real move of the mouse hands the screen back to the pointer.
    private void FollowPointer(InputState input)
    {
        var moved = Vector2.Distance(input.PointerPosition, _pointer) > POINTER_MOVE_PIXELS;
        _pointer = input.PointerPosition;
        if (!moved && !input.PointerPressedThisFrame || !ShowsFocus) return;
        ShowsFocus = false;
        Log.Info("Navigation: the pointer took over from the keys");
    }

    private void Move(int index)
    {
        _provisionalUntil = float.NegativeInfinity;
        if (index < 0) return;
        _focus = _targets[index].Element;
        for (var p = _focus.Parent; p != null; p = p.Parent)
            foreach (var c in p.Components)
                if (c is IVaskFocusFollower follower && c.IsActiveAndEnabled) Tell(follower, _focus);
    }

    private static void Tell(IVaskFocusFollower follower, SceneObject element)
    {
        try
        {
            follower.FocusMovedTo(element);
        }
        catch (Exception e)
        {
            Log.Error($"Navigation: {follower.GetType().Name} failed to follow the focus: {e}");
        }
    }

    /// <summary>Whether <paramref name="element"/> is <paramref name="item"/> or lies under it.</summary>
    public static bool Within(SceneObject element, SceneObject item)
    {
        for (var p = element; p != null; p = p.Parent)
            if (p == item) return true;
        return false;
    }

    private void FocusDefault()
    {
        var index = NavigationTargets.DefaultIndex(_targets);
        _focus = index >= 0 ? _targets[index].Element : null;
    }

    // A focus that left the screen goes back to the latest element in reach again (the gear that opened a popup
    // now closed), else to the new screen's first element.
    private void KeepFocusValid()
    {
        // Nothing in reach for a while (live play, a scene change; not a popup sliding in): the next screen
        // starts afresh on its own first element.
        if (_targets.Count == 0)
        {
            if (float.IsNaN(_emptySince)) _emptySince = _runtime.Time.UnscaledTime;
            if (_runtime.Time.UnscaledTime - _emptySince < FORGET_SECONDS) return;
            _history.Clear();
            _focus = null;
            return;
        }
        _emptySince = float.NaN;
        var at = IndexOf(_focus);
        var provisional = _runtime.Time.UnscaledTime < _provisionalUntil;
        if (at >= 0 && _targets[at].Focusable && !provisional) return;
        if (at >= 0 && _targets[at].Focusable)
        {
            // Still the navigator's own pick: a screen sliding in shows its lower buttons first, so its real first
            // element (or the way back) is looked for again until the player moves.
            if (ReturnFromHistory()) _provisionalUntil = float.NegativeInfinity;
            else FocusDefault();
            return;
        }
        if (_focus != null)
        {
            _history.Remove(_focus);
            if (!_focus.IsDestroyed) _history.Add(_focus);
            if (_history.Count > HISTORY) _history.RemoveAt(0);
        }
        _history.RemoveAll(o => o.IsDestroyed);
        if (ReturnFromHistory()) return;
        FocusDefault();
        _provisionalUntil = _runtime.Time.UnscaledTime + RETURN_SECONDS;
    }

    private bool ReturnFromHistory()
    {
        for (var i = _history.Count - 1; i >= 0; i--)
        {
            var back = IndexOf(_history[i]);
            if (back < 0 || !_targets[back].Focusable) continue;
            _focus = _history[i];
            _history.RemoveAt(i);
            return true;
        }
        return false;
    }

    private void RememberTargets()
    {
        _seenBefore.Clear();
        foreach (var t in _targets) _seenBefore.Add(t.Element);
    }

    private int IndexOf(SceneObject? element)
    {
        if (element == null) return -1;
        for (var i = 0; i < _targets.Count; i++)
            if (_targets[i].Element == element) return i;
        return -1;
    }

    private NavigationTarget? Find(SceneObject? element) => IndexOf(element) is var i and >= 0 ? _targets[i] : null;
}
