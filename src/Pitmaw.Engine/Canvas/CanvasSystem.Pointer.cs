/*
 * Turns the frame's pointer state into press, drag, click and wheel calls on interface elements,
 * or into joystick steering when no element is hit. RoutePointer runs once per tick and drives
 * BeginPress, Move and EndPress, which share the one press held in _press. Where a press goes is
 * settled when it begins: its handlers, scale and joystick choice are stored then, so moving over
 * other elements does not redirect it. Keyboard text goes to FocusedInput, which a press elsewhere
 * clears.
 */
using System.Numerics;

namespace Pitmaw.Engine;

public sealed partial class CanvasSystem
{
    private sealed class Press
    {
        public required Vector2 Start;
        public required Vector2 Last;
        public UIRect? Target;
        public Component? PressHandler;
        public Component? DragHandler;
        public bool Interactable;
        public bool Dragging;
        /// <summary>
        /// Screen pixels per canvas unit at the moment of the press; it turns the drag threshold
        /// into pixels.
        /// </summary>
        public float Scale = 1f;
        public bool ToJoysticks;
    }

    private Press? _press;

    /// <summary>The text field receiving typed characters, if any.</summary>
    public UITextInput? FocusedInput { get; private set; }

    /// <summary>Whether the press held now went to the interface (false while it steers a joystick or none is held).</summary>
    public bool PressOnInterface => _press is { ToJoysticks: false };

    /// <summary>Characters typed this frame (the host forwards the keyboard's text input).</summary>
    public void TypeText(string chars)
    {
        if (!string.IsNullOrEmpty(chars)) FocusedInput?.Type(chars);
    }

    public void Backspace() => FocusedInput?.Backspace();

    /// <summary>Enter: ends the edit of the focused field.</summary>
    public void Submit() => SetFocus(null);

    internal void SetFocus(UITextInput? input)
    {
        // FocusedInput is switched before either field is told, so a callback that asks for the
        // same focus again returns here instead of recursing.
        if (FocusedInput == input) return;
        var old = FocusedInput;
        FocusedInput = input;
        old?.SetFocused(false);
        input?.SetFocused(true);
    }

    private void RoutePointer()
    {
        var input = _runtime.Input;
        var pos = input.PointerPosition;
        if (input.PointerPressedThisFrame)
        {
            // A new press while one is still held ends the old one at its last position, so its
            // handlers still get their release.
            if (_press != null) EndPress(_press.Last);
            BeginPress(pos);
        }
        if (_press != null && pos != _press.Last) Move(pos);
        // Checked after the press and move steps, so a press and release within one frame still
        // give a full down, up and click.
        if (_press != null && (input.PointerReleasedThisFrame || !input.PointerHeld)) EndPress(pos);
        if (input.WheelThisFrame != 0 && HitNode(pos) is { Interactable: true } over)
            (Nearest<ScrollList>(over.Rect.SceneObject, over.Canvas) as ScrollList)?.Wheel(input.WheelThisFrame);
    }

    private void BeginPress(Vector2 pos)
    {
        var node = HitNode(pos);
        if (node is not { } n)
        {
            SetFocus(null);
            _press = new Press { Start = pos, Last = pos, ToJoysticks = true };
            // Iterates over a copy, because a joystick that switches on or off during the call
            // changes the registered list.
            foreach (var j in _joysticks.ToArray())
                if (j.IsActiveAndEnabled) j.Begin(pos);
            return;
        }
        var press = new Press
        {
            Start = pos,
            Last = pos,
            Target = n.Rect,
            Interactable = n.Interactable,
            PressHandler = Nearest<IPointerPressHandler>(n.Rect.SceneObject, n.Canvas),
            DragHandler = Nearest<IDragHandler>(n.Rect.SceneObject, n.Canvas),
            Scale = PixelsPerUnit(n.Rect),
        };
        _press = press;
        // Runs before the Interactable check, so pressing a disabled element also ends the text
        // edit. Such a press stays in _press and is swallowed rather than passed to the joysticks.
        if (FocusedInput != null && press.PressHandler != FocusedInput) SetFocus(null);
        if (!press.Interactable) return;
        var e = Event(press, pos, Vector2.Zero);
        Call(press.PressHandler, h => ((IPointerPressHandler)h).OnPointerDown(e), "OnPointerDown");
        Call(press.DragHandler, h => ((IDragHandler)h).OnDragPrepare(e), "OnDragPrepare");
    }

    private void Move(Vector2 pos)
    {
        var press = _press!;
        var delta = pos - press.Last;
        press.Last = pos;
        if (press.ToJoysticks)
        {
            foreach (var j in _joysticks.ToArray()) j.MoveTo(pos);
            return;
        }
        if (!press.Interactable || press.DragHandler == null) return;
        var e = Event(press, pos, delta);
        if (!press.Dragging)
        {
            // Measured from the start, not the last position, so slow movement adds up. With a
            // threshold of 20 units and a scale of 0.5, the drag begins 10 pixels away.
            if (Vector2.Distance(pos, press.Start) < DragThreshold * press.Scale) return;
            press.Dragging = true;
            // A drag lets go of the element pressed (a card in a list springs back while the list scrolls).
            if (press.PressHandler != press.DragHandler)
            {
                Call(press.PressHandler, h => ((IPointerPressHandler)h).OnPointerUp(e), "OnPointerUp");
                press.PressHandler = null;
            }
            Call(press.DragHandler, h => ((IDragHandler)h).OnDragBegin(e), "OnDragBegin");
        }
        Call(press.DragHandler, h => ((IDragHandler)h).OnDrag(e), "OnDrag");
    }

    private void EndPress(Vector2 pos)
    {
        var press = _press!;
        // Cleared before the handlers run, so PressOnInterface is already false inside them.
        _press = null;
        if (press.ToJoysticks)
        {
            foreach (var j in _joysticks.ToArray()) j.End();
            return;
        }
        if (!press.Interactable) return;
        var e = Event(press, pos, pos - press.Last);
        if (press.Dragging) Call(press.DragHandler, h => ((IDragHandler)h).OnDragEnd(e), "OnDragEnd");
        Call(press.PressHandler, h => ((IPointerPressHandler)h).OnPointerUp(e), "OnPointerUp");
        // A component that handles both presses and drags keeps its PressHandler while dragging:
        // it gets OnDragEnd, then OnPointerUp, but no click.
        if (press.Dragging || press.PressHandler == null) return;
        // A click needs the release over the same handler that took the press.
        if (HitNode(pos) is not { } over) return;
        // Handlers are compared, not elements, so pressing one child of a button and releasing
        // over another still clicks.
        if (Nearest<IPointerPressHandler>(over.Rect.SceneObject, over.Canvas) != press.PressHandler || !over.Interactable) return;
        Call(press.PressHandler, h => ((IPointerPressHandler)h).OnPointerClick(e), "OnPointerClick");
    }

    private static PointerEvent Event(Press press, Vector2 pos, Vector2 delta) =>
        new(pos, press.Start, delta, press.Scale, press.Target);

    /// <summary>The closest enabled component of the kind on the object or its parents, up to the root canvas.</summary>
    private static Component? Nearest<T>(SceneObject from, Canvas layer) where T : class
    {
        var stop = layer.RootCanvas.SceneObject;
        for (var p = from; p != null; p = p.Parent)
        {
            foreach (var c in p.Components)
                if (c is T && c.IsActiveAndEnabled) return c;
            if (p == stop) break;
        }
        return null;
    }

    private static float PixelsPerUnit(UIRect rect)
    {
        if (rect.Canvas is not { } canvas || !canvas.TryGetScreenMatrix(out var m)) return 1f;
        // The length of the matrix's first row is the pixel length of one unit across; the floor
        // keeps the scale above zero.
        return MathF.Max(1e-4f, new Vector2(m.M11, m.M12).Length());
    }

    private static void Call(Component? handler, Action<Component> action, string what)
    {
        // Handlers are kept across frames, so one may have been destroyed since the press began.
        if (handler == null || handler.IsDestroyed) return;
        handler.SafeCall(action, what);
    }
}
