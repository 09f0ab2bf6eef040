/*
 * Checks which inputs change the last used device. Each row starts from a pad press, applies one
 * input and names the device expected afterwards.
 */
using System.Numerics;

namespace Pitmaw.Engine.Tests;

public class LastInputDeviceTests
{
    public static TheoryData<string, Action<InputState>, InputDevice> Inputs => new()
    {
        { "a key", s => s.KeyDown(Key.Enter), InputDevice.KeysAndMouse },
        { "a pad button", s => s.PadDown(PadButton.South), InputDevice.Pad },
        { "a press of the mouse", s => s.PointerDown(Vector2.One), InputDevice.KeysAndMouse },
        { "a stick the host saw deflected", s => s.NoteDevice(InputDevice.Pad), InputDevice.Pad },
        { "a key let go (no new use)", s => s.KeyUp(Key.Enter), InputDevice.Pad },
        { "an axis written (a scripted player, the on-screen stick)", s => s.SetAxis("Horizontal", 1), InputDevice.Pad },
    };

    [Theory]
    [MemberData(nameof(Inputs))]
    public void TheLastDeviceFollowsWhatWasUsed_AfterPadInputFirst(string what, Action<InputState> use, InputDevice device)
    {
        var input = new InputState();
        Assert.Equal(InputDevice.KeysAndMouse, input.LastDevice);
        // Without this press, the rows expecting keys and mouse would pass on the starting value
        // alone. It also lets the key release and axis rows show that they leave the device
        // unchanged.
        input.PadDown(PadButton.DpadUp);

        use(input);

        Assert.True(device == input.LastDevice, $"after {what}: {input.LastDevice}");
    }
}
