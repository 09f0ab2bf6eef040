using Pitmaw.Engine;

namespace Pitmaw.Services.Controls;

/// <summary>
/// One thing the player can rebind: its action name, its label key, the group it must not share a key with
/// (two match actions on one key would fight; a menu key may also steer), and its defaults: two keyboard keys
/// and one pad button (None: unbound).
/// </summary>
public sealed record ControlAction(string Id, string LabelKey, string Group, Key Key1, Key Key2, PadButton Pad);
