namespace Pitmaw.Engine;

/// <summary>The keys and pad buttons bound to one action.</summary>
public sealed record InputBinding(IReadOnlyList<Key> Keys, IReadOnlyList<PadButton> Pads);

/// <summary>
/// Named actions and the keys and pad buttons that trigger them, plus the axes the hosts build from two actions
/// each. Starts with the steering actions behind the axes "Horizontal" and "Vertical" (arrows, WASD, D-pad);
/// the game replaces any binding with the player's own.
/// </summary>
public sealed class InputActions
{
    public const string MOVE_UP = "MoveUp";
    public const string MOVE_DOWN = "MoveDown";
    public const string MOVE_LEFT = "MoveLeft";
    public const string MOVE_RIGHT = "MoveRight";

    private readonly Dictionary<string, InputBinding> _bindings = new(StringComparer.Ordinal);
    private readonly List<(string Axis, string Positive, string Negative)> _axes = new();

    public InputActions()
    {
        Bind(MOVE_UP, [Key.Up, Key.W], [PadButton.DpadUp]);
        Bind(MOVE_DOWN, [Key.Down, Key.S], [PadButton.DpadDown]);
        Bind(MOVE_LEFT, [Key.Left, Key.A], [PadButton.DpadLeft]);
        Bind(MOVE_RIGHT, [Key.Right, Key.D], [PadButton.DpadRight]);
        _axes.Add(("Horizontal", MOVE_RIGHT, MOVE_LEFT));
        _axes.Add(("Vertical", MOVE_UP, MOVE_DOWN));
    }

    /// <summary>Axes built from actions: held positive minus held negative.</summary>
    public IReadOnlyList<(string Axis, string Positive, string Negative)> Axes => _axes;

    /// <summary>Replaces the action's binding (None entries are dropped).</summary>
    public void Bind(string action, IEnumerable<Key> keys, IEnumerable<PadButton> pads) =>
        _bindings[action] = new InputBinding(keys.Where(k => k != Key.None).Distinct().ToArray(),
            pads.Where(p => p != PadButton.None).Distinct().ToArray());

    /// <summary>Binds only when nothing has bound the action yet: a widget's defaults never undo the player's choice.</summary>
    public void BindIfMissing(string action, IEnumerable<Key> keys, IEnumerable<PadButton> pads)
    {
        if (!_bindings.ContainsKey(action)) Bind(action, keys, pads);
    }

    public InputBinding? Find(string action) => _bindings.GetValueOrDefault(action);

    /// <summary>Whether some action is bound to the key.</summary>
    public bool Uses(Key key) => _bindings.Values.Any(b => b.Keys.Contains(key));

    /// <summary>Whether some action is bound to the pad button.</summary>
    public bool Uses(PadButton button) => _bindings.Values.Any(b => b.Pads.Contains(button));
}
