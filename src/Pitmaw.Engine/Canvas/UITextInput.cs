namespace Pitmaw.Engine;

/// <summary>
/// A one-line text field. A click focuses it; typed characters (fed by the host through
/// <see cref="CanvasSystem.TypeText"/>) go to the focused field; Enter, a press elsewhere or <see cref="Blur"/>
/// end the edit and raise <see cref="EditEnded"/>. It shows its text through <see cref="Display"/>.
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
        if (!focused) EditEnded?.Invoke(_text);
    }

    internal void Type(string chars) => Text = _text + chars;

    internal void Backspace()
    {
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

    private void Refresh()
    {
        if (Display == null) return;
        var empty = _text.Length == 0;
        Display.Text = empty ? Placeholder : _text;
        Display.Color = empty ? PlaceholderColor : _textColor;
    }

    private string Clean(string? value)
    {
        var s = new string((value ?? "").Where(c => !char.IsControl(c)).ToArray());
        if (MaxLength > 0 && s.Length > MaxLength) s = s[..MaxLength];
        return s;
    }
}
