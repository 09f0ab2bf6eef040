using Pitmaw.Engine;

namespace Pitmaw.Game.Tests.UIKit;

/// <summary>Taps keys and pad buttons on a headless host: down for a frame, up, and the frames a press needs to land.</summary>
internal sealed class KeyPad(HeadlessHost host)
{
    public void Tap(Key key)
    {
        host.Runtime.Input.KeyDown(key);
        host.Step();
        host.Runtime.Input.KeyUp(key);
        Settle();
    }

    public void Tap(PadButton button)
    {
        host.Runtime.Input.PadDown(button);
        host.Step();
        host.Runtime.Input.PadUp(button);
        Settle();
    }

    // Long enough for a key's press to be let go and click (the kit holds it a moment for its feedback).
    private void Settle() => host.RunSeconds(0.1f);
}
