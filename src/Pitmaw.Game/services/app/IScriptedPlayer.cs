using Pitmaw.Engine;

namespace Pitmaw.Services;

/// <summary>
/// A player that is not a person, for unattended runs. The game holds none: a host that can supply one files it on
/// the runtime under this interface, and the first scene seats it when the command line asked for a scripted player.
/// </summary>
public interface IScriptedPlayer
{
    /// <summary>Takes the player's controls for the rest of <paramref name="runtime"/>'s run, playing as <paramref name="style"/>.</summary>
    void TakeControls(Runtime runtime, AutoplayStyle style);
}
