namespace Pitmaw.Engine;

/// <summary>
/// A one-line text field. A click focuses it; typed characters (fed by the host through
/// <see cref="CanvasSystem.TypeText"/>) go to the focused field; Enter, a press elsewhere or <see cref="Blur"/>
/// end the edit and raise <see cref="EditEnded"/>. It shows its text through <see cref="Display"/>. With
/// <see cref="SelectAllOnFocus"/> a click selects the whole text, so the first key typed replaces it.
/// </summary>
public sealed class UITextInput : Component, IPointerPressHandler
{
    private string _text = "";
    private Color _textColor = Color.White;

    public string Text
    {
        get => _text;
        set
        {
            var clean = Clean(value);
            if (clean == _text) return;
            _text = clean;
            Refresh();
            ValueChanged?.Invoke(_text);
        }
    }

    /// <summary>Shown dimmed while the field is empty.</summary>
    public string Placeholder { get; set; } = "";
    /// <summary>Most characters kept; 0 = no limit.</summary>
    public int MaxLength { get; set; }
    public bool Interactable { get; set; } = true;
    public bool IsFocused { get; private set; }
    public Color TextColor
    {
        get => _textColor;
        set
        {
            _textColor = value;
            Refresh();
        }
    }
    public Color PlaceholderColor { get; set; } = new(1, 1, 1, 0.45f);
    /// <summary>A focus selects the whole text: typing replaces it, Backspace clears it.</summary>
    public bool SelectAllOnFocus { get; set; }
    /// <summary>Whether the whole text is selected (from a focus until the next key or the end of the edit).</summary>
    public bool AllSelected { get; private set; }
    /// <summary>The band drawn behind a selected text.</summary>
    public Color SelectionColor { get; set; } = new(0.35f, 0.6f, 1f, 0.45f);

    /// <summary>The text drawn for the field (a child created when none is given).</summary>
    public UIText? Display { get; set; }

    public event Action<string>? ValueChanged;
    public event Action<string>? EditEnded;

    public UIRect Rect => UIRect.Ensure(SceneObject);

    public void Focus()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        CanvasSystem.Of(SceneObject.Runtime).SetFocus(this);
    }

    public void Blur()
    {
        if (CanvasSystem.Of(SceneObject.Runtime).FocusedInput == this) CanvasSystem.Of(SceneObject.Runtime).SetFocus(null);
    }

    internal void SetFocused(bool focused)
    {
        if (IsFocused == focused) return;
        IsFocused = focused;
        Select(focused && SelectAllOnFocus && _text.Length > 0);
        if (!focused) EditEnded?.Invoke(_text);
    }

    internal void Type(string chars)
    {
        var kept = AllSelected ? "" : _text;
        Select(false);
        Text = kept + chars;
    }

    internal void Backspace()
    {
        if (AllSelected)
        {
            Select(false);
            Text = "";
            return;
        }
        if (_text.Length == 0) return;
        // Never split a surrogate pair.
        var cut = _text.Length >= 2 && char.IsLowSurrogate(_text[^1]) ? 2 : 1;
        Text = _text[..^cut];
    }

    void IPointerPressHandler.OnPointerDown(PointerEvent e) { }
    void IPointerPressHandler.OnPointerUp(PointerEvent e) { }
    void IPointerPressHandler.OnPointerClick(PointerEvent e) => Focus();

    protected internal override void OnWake()
    {
        UIRect.Ensure(SceneObject);
        if (Display == null)
        {
            var child = new SceneObject("Text", SceneObject);
            Display = child.AddComponent<UIText>();
            Display.Rect.Stretch(12);
            Display.Alignment = TextAlignment.Left;
            Display.Wrap = false;
            Display.RichTextEnabled = false;
        }
    }

    protected internal override void OnStart() => Refresh();

    protected internal override void OnDisabled() => Blur();

    private UIImage? _selection;

    private void Select(bool all)
    {
        AllSelected = all;
        Refresh();
    }

    private void Refresh()
    {
        if (Display == null) return;
        var empty = _text.Length == 0;
        Display.Text = empty ? Placeholder : _text;
        Display.Color = empty ? PlaceholderColor : _textColor;
        ShowSelection();
    }

    // The band sits behind the display (a holder laid over the display's box, drawn before it), as wide as the
    // drawn text, where the text's alignment puts it.
    private void ShowSelection()
    {
        if (!AllSelected || Display == null)
        {
            if (_selection != null) _selection.Enabled = false;
            return;
        }
        var box = Display.Rect;
        if (_selection == null)
        {
            var holder = UIRect.Ensure(new SceneObject("Selection", Display.SceneObject.Parent ?? SceneObject));
            holder.SceneObject.SetSiblingIndex(Display.SceneObject.SiblingIndex);
            (holder.AnchorMin, holder.AnchorMax, holder.Pivot) = (box.AnchorMin, box.AnchorMax, box.Pivot);
            (holder.AnchoredPosition, holder.Size, holder.Scale) = (box.AnchoredPosition, box.Size, box.Scale);
            _selection = UI.CreateImage(holder.SceneObject, "Band", SelectionColor);
            _selection.TakesInput = false;
        }
        var layout = Display.Layout();
        var across = Display.Alignment is TextAlignment.Left or TextAlignment.TopLeft or TextAlignment.BottomLeft ? 0f
            : Display.Alignment is TextAlignment.Right or TextAlignment.TopRight or TextAlignment.BottomRight ? 1f : 0.5f;
        _selection.Rect.Place(new System.Numerics.Vector2(across, 0.5f), System.Numerics.Vector2.Zero,
            new System.Numerics.Vector2(MathF.Min(layout.Width + 8, box.Width), layout.Height + 4));
        _selection.Color = SelectionColor;
        _selection.Enabled = true;
    }

    private string Clean(string? value)
    {
        var s = new string((value ?? "").Where(c => !char.IsControl(c)).ToArray());
        if (MaxLength > 0 && s.Length > MaxLength) s = s[..MaxLength];
        return s;
    }
}
