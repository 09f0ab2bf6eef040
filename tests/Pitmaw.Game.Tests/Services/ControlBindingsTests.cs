/*
 * Checks that key and pad bindings can be changed, reset, saved and read back, and that a damaged
 * saved value does no harm. Within a group a key or button serves one action, so giving it to
 * another takes it from the first. The relaunch tests start a new run on the same data folder,
 * while the tests of saved text write the stored string first and load a fresh ControlBindings
 * from it.
 */
using Korvane.UI;
using Pitmaw.Engine;
using Pitmaw.Services.Controls;

namespace Pitmaw.Game.Tests.Services;

public sealed class ControlBindingsTests : IDisposable
{
    private readonly DataFolderRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void AReboundKeyLeavesTheOtherActionsOfItsGroupDrivesTheInputAndIsKeptAcrossALaunch()
    {
        var bindings = TestServices.Keys();
        // D is the first key of moving right, in the same group, so that slot must fall to None.
        bindings.SetKey(InputActions.MOVE_UP, 0, Key.D);

        Assert.Equal(Key.D, bindings.KeyOf(InputActions.MOVE_UP, 0));
        Assert.Equal(Key.None, bindings.KeyOf(InputActions.MOVE_RIGHT, 0));
        // Another group keeps its own D: a menu key may also steer.
        Assert.Equal(Key.D, bindings.KeyOf(VaskNavigation.ACTION_RIGHT, 1));
        _run.Runtime.Input.KeyDown(Key.D);
        // The engine's input must follow the change as well: D now holds the up action and no
        // longer the right one.
        _run.Host.Step();
        Assert.True(_run.Runtime.Input.IsActionHeld(InputActions.MOVE_UP));
        Assert.False(_run.Runtime.Input.IsActionHeld(InputActions.MOVE_RIGHT));

        _run.NextRun();
        var again = TestServices.Keys();
        Assert.Equal(Key.D, again.KeyOf(InputActions.MOVE_UP, 0));
        Assert.Equal(Key.None, again.KeyOf(InputActions.MOVE_RIGHT, 0));
        // Rebinding a key leaves the action's pad button as it was.
        Assert.Equal(PadButton.DpadUp, again.PadOf(InputActions.MOVE_UP));
    }

    [Fact]
    public void APadButtonLeavesItsGroupAndResetBringsTheGameKeysBackSaved()
    {
        var bindings = TestServices.Keys();
        bindings.SetPad(ControlCatalogue.PAUSE, PadButton.DpadUp);
        Assert.Equal(PadButton.None, bindings.PadOf(InputActions.MOVE_UP));

        // No save is called after the reset, so the defaults found in the next run show that Reset
        // stores them itself.
        bindings.Reset();
        _run.NextRun();
        var again = TestServices.Keys();
        foreach (var action in ControlCatalogue.All)
        {
            Assert.Equal(action.Key1, again.KeyOf(action.Id, 0));
            Assert.Equal(action.Key2, again.KeyOf(action.Id, 1));
            Assert.Equal(action.Pad, again.PadOf(action.Id));
        }
    }

    /// <summary>
    /// The rows break the form Action=key,key,button; in different places: no pairs, too few parts,
    /// an unknown key name, a number that is no key, an unknown button and a second equals sign. In
    /// the last row the first entry is sound, yet moving up must still be W and not I: one bad
    /// entry discards the whole value.
    /// </summary>
    [Theory]
    [InlineData("not bindings at all")]
    [InlineData("MoveUp=Up;")]
    [InlineData("MoveUp=Banana,W,DpadUp;")]
    [InlineData("MoveUp=999,W,DpadUp;")]
    [InlineData("MoveUp=Up,W,Trigger9;")]
    [InlineData("MoveUp=I,W,DpadUp;MoveDown=K=J,S,DpadDown;")]
    public void ADamagedSavedValueGivesTheDefaultsAndALogLineWithoutWritingOverIt(string saved)
    {
        Stores.Settings.SetString(ControlBindings.STORE_KEY, saved);
        using var log = Log.Capture();

        var bindings = new ControlBindings();
        bindings.Load();

        Assert.Equal(Key.W, bindings.KeyOf(InputActions.MOVE_UP, 0));
        Assert.Contains(log.Lines, l => l.Message.Contains("Controls: the saved bindings") && l.Message.Contains("unreadable"));
        // The stored text stays exactly as it was found, so loading must not save the defaults in
        // its place.
        Assert.Equal(saved, Stores.Settings.GetString(ControlBindings.STORE_KEY));
    }

    [Fact]
    public void AnActionThisVersionNoLongerHasIsPassedOverAndTheRestIsRead()
    {
        // An unknown action is not damage: Jump is skipped and MoveUp after it still applies. None
        // is a valid entry too, and it empties the second key instead of bringing back the
        // default.
        Stores.Settings.SetString(ControlBindings.STORE_KEY, "Jump=Space,None,South;MoveUp=I,None,North;");
        using var log = Log.Capture();

        var bindings = new ControlBindings();
        bindings.Load();

        Assert.Equal(Key.I, bindings.KeyOf(InputActions.MOVE_UP, 0));
        Assert.Equal(Key.None, bindings.KeyOf(InputActions.MOVE_UP, 1));
        Assert.Equal(PadButton.North, bindings.PadOf(InputActions.MOVE_UP));
        Assert.DoesNotContain(log.Lines, l => l.Message.Contains("unreadable"));
    }
}
