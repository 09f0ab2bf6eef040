using System.Text;
using Pitmaw.Engine;

namespace Pitmaw.Services.Controls;

/// <summary>
/// The player's keys and pad buttons for every action of <see cref="ControlCatalogue"/>: two keys and one pad
/// button each, kept in the profile's settings store under "CONTROLS" and handed to the input as they change.
/// A key or button taken by one action leaves any other action of its group. An unreadable saved value is
/// logged and the defaults are used; nothing is written back until the player changes a binding.
/// </summary>
public sealed class ControlBindings
{
    public const string STORE_KEY = "CONTROLS";
    public const int KEY_SLOTS = 2;

    private readonly Dictionary<string, Key[]> _keys = new();
    private readonly Dictionary<string, PadButton> _pads = new();

    public ControlBindings() => ResetToDefaults();

    /// <summary>Raised after any binding changed (screens redraw their labels).</summary>
    public event Action? Changed;

    /// <summary>The run's bindings, read from the profile by the run's start.</summary>
    public static ControlBindings Instance => Runtime.RequireCurrent().GetService<ControlBindings>()
        ?? throw new InvalidOperationException("No ControlBindings in this run: the run's start makes them (RunWideServices).");

    /// <summary>The run's bindings, read from the profile and handed to the input when the run has none yet.</summary>
    public static ControlBindings AddOnce(Runtime runtime)
    {
        if (runtime.GetService<ControlBindings>() is { } known) return known;
        var made = new ControlBindings();
        made.Load();
        runtime.SetService(made);
        made.Apply(runtime.Input.Actions);
        return made;
    }

    /// <summary>Whether one of the game's actions was pressed this frame (bound by the run's start).</summary>
    public static bool WasPressed(string action) => Input.WasActionPressed(action);

    public Key KeyOf(string action, int slot) => _keys.TryGetValue(action, out var k) && slot is >= 0 and < KEY_SLOTS ? k[slot] : Key.None;

    public PadButton PadOf(string action) => _pads.GetValueOrDefault(action);

    /// <summary>Binds a key to one slot of an action; the key leaves every other slot of the action's group.</summary>
    public void SetKey(string action, int slot, Key key)
    {
        if (ControlCatalogue.Find(action) is not { } a || slot is < 0 or >= KEY_SLOTS) return;
        if (key != Key.None)
            foreach (var other in ControlCatalogue.All)
            {
                if (other.Group != a.Group) continue;
                var keys = _keys[other.Id];
                for (var i = 0; i < KEY_SLOTS; i++)
                    if (keys[i] == key) keys[i] = Key.None;
            }
        _keys[action][slot] = key;
        Commit();
    }

    /// <summary>Binds a pad button to an action; the button leaves any other action of its group.</summary>
    public void SetPad(string action, PadButton pad)
    {
        if (ControlCatalogue.Find(action) is not { } a) return;
        if (pad != PadButton.None)
            foreach (var other in ControlCatalogue.All)
                if (other.Group == a.Group && _pads[other.Id] == pad) _pads[other.Id] = PadButton.None;
        _pads[action] = pad;
        Commit();
    }

    /// <summary>Back to the game's own keys, saved.</summary>
    public void Reset()
    {
        ResetToDefaults();
        Commit();
        Log.Info("Controls: reset to the defaults");
    }

    /// <summary>Hands every binding to the input's actions.</summary>
    public void Apply(InputActions actions)
    {
        foreach (var a in ControlCatalogue.All) actions.Bind(a.Id, _keys[a.Id], [_pads[a.Id]]);
    }

    public void Load()
    {
        ResetToDefaults();
        var store = Stores.Settings;
        if (!store.HasKey(STORE_KEY)) return;
        var text = store.GetString(STORE_KEY, "");
        if (!TryRead(text))
        {
            ResetToDefaults();
            Log.Warning($"Controls: the saved bindings '{Shorten(text)}' are unreadable; using the defaults");
        }
    }

    /// <summary>"Action=Key1,Key2,Pad;…": names, so a new key in the list never shifts a saved one.</summary>
    public string Format()
    {
        var text = new StringBuilder();
        foreach (var a in ControlCatalogue.All)
        {
            var keys = _keys[a.Id];
            text.Append(a.Id).Append('=').Append(keys[0]).Append(',').Append(keys[1]).Append(',').Append(_pads[a.Id]).Append(';');
        }
        return text.ToString();
    }

    // All or nothing: one bad entry means the value was damaged, and half of it could bind keys twice.
    private bool TryRead(string text)
    {
        foreach (var entry in text.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var pair = entry.Split('=');
            if (pair.Length != 2) return false;
            var parts = pair[1].Split(',');
            if (parts.Length != KEY_SLOTS + 1) return false;
            if (!Enum.TryParse<Key>(parts[0], out var k1) || !Enum.TryParse<Key>(parts[1], out var k2) ||
                !Enum.TryParse<PadButton>(parts[2], out var pad) || !Enum.IsDefined(k1) || !Enum.IsDefined(k2) || !Enum.IsDefined(pad))
                return false;
            // An action this version no longer has is passed over; the others keep their defaults.
            if (ControlCatalogue.Find(pair[0]) == null) continue;
            _keys[pair[0]] = [k1, k2];
            _pads[pair[0]] = pad;
        }
        return true;
    }

    private void ResetToDefaults()
    {
        foreach (var a in ControlCatalogue.All)
        {
            _keys[a.Id] = [a.Key1, a.Key2];
            _pads[a.Id] = a.Pad;
        }
    }

    private void Commit()
    {
        Stores.Settings.SetString(STORE_KEY, Format());
        Stores.Settings.Save();
        if (Runtime.Current is { } runtime && runtime.GetService<ControlBindings>() == this) Apply(runtime.Input.Actions);
        Changed?.Invoke();
    }

    private static string Shorten(string text) => text.Length <= 60 ? text : text[..60] + "…";
}
