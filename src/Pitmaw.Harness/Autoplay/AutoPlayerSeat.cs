using Pitmaw.Engine;
using Pitmaw.Services;

namespace Pitmaw.Harness.Autoplay;

/// <summary>The game's seat for a scripted player, filled by <see cref="AutoPlayer"/>.</summary>
public sealed class AutoPlayerSeat : IScriptedPlayer
{
    public void TakeControls(Runtime runtime, AutoplayStyle style) => AutoPlayer.Install(runtime, style);
}
