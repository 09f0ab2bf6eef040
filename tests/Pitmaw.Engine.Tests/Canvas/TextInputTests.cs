/*
 * Checks a UITextInput's focus, typing, filtering and end of edit. Setup centres a field on the
 * screen; a tap on FieldCentre focuses it, and keys then go through the CanvasSystem, which hands
 * them to the focused field. Submit or a press elsewhere ends the edit and raises EditEnded.
 * Display is the text element that shows the typed text, or the placeholder while there is none.
 */
using System.Numerics;

namespace Pitmaw.Engine.Tests.Canvas;

public class TextInputTests
{
    private static readonly Vector2 FieldCentre = new(540, 960);

    /// <summary>
    /// Runs one frame before handing the field over, and limits it to 8 characters. The caller
    /// disposes the fixture.
    /// </summary>
    private static (CanvasFixture, UITextInput) Setup()
    {
        var f = new CanvasFixture(1080, 1920);
        var canvas = UI.CreateCanvas("Root");
        var field = UI.CreateImage(canvas.SceneObject, "Name", Color.Gray).At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 100));
        var input = field.SceneObject.AddComponent<UITextInput>();
        input.Placeholder = "Your name";
        input.MaxLength = 8;
        f.Host.Step();
        return (f, input);
    }

    [Fact]
    public void ClickFocusesAndTypedTextGoesToTheField()
    {
        var (f, input) = Setup();
        using var _ = f;
        Assert.Equal("Your name", input.Display!.Text);
        // Nothing has focus yet, so these keys are lost and not kept for later.
        f.System.TypeText("ignored");
        Assert.Equal("", input.Text);
        f.Tap(FieldCentre);
        Assert.True(input.IsFocused);
        f.System.TypeText("Hole你好");
        f.System.Backspace();
        Assert.Equal("Hole你", input.Text);
        Assert.Equal("Hole你", input.Display.Text);
    }

    [Fact]
    public void TextIsCutAtTheLimitAndControlCharactersAreDropped()
    {
        var (f, input) = Setup();
        using var _ = f;
        input.Text = "a\tb\ncdefghijkl";
        // Control characters go before the cut: 12 letters remain and 8 are kept. Cutting first
        // would leave only "abcdef".
        Assert.Equal("abcdefgh", input.Text);
    }

    [Fact]
    public void EnterOrAPressElsewhereEndsTheEditOnce()
    {
        var (f, input) = Setup();
        using var _ = f;
        var ended = new List<string>();
        input.EditEnded += ended.Add;
        f.Tap(FieldCentre);
        f.System.TypeText("Bob");
        f.System.Submit();
        Assert.False(input.IsFocused);
        f.Tap(FieldCentre);
        f.System.TypeText("by");
        // The point is outside the 600 by 100 field. The edit went on from the kept "Bob", so the
        // second end reports "Bobby".
        f.Tap(new Vector2(100, 100));
        Assert.False(input.IsFocused);
        Assert.Equal(new[] { "Bob", "Bobby" }, ended);
    }

    [Fact]
    public void TypedTagsAreShownAsTyped()
    {
        var (f, input) = Setup();
        using var _ = f;
        input.Text = "<b>x";
        // Read as markup, the tag would be missing from the plain text.
        Assert.Equal("<b>x", input.Display!.PlainText);
    }

    /// <summary>
    /// Only the first key meets the selection: in "Bo&lt;" the B replaces "Player", the o is added
    /// and Backspace leaves "B".
    /// </summary>
    [Theory]
    // keys after the click ('<' is Backspace) → the text
    [InlineData("Bob", "Bob")]
    [InlineData("<", "")]
    [InlineData("<Al", "Al")]
    [InlineData("Bo<", "B")]
    public void AFieldThatSelectsOnFocus_IsReplacedByTheFirstKey_ThenEditsOn(string keys, string expected)
    {
        var (f, input) = Setup();
        using var _ = f;
        input.SelectAllOnFocus = true;
        input.Text = "Player";
        f.Tap(FieldCentre);
        Assert.True(input.AllSelected);
        foreach (var key in keys)
        {
            if (key == '<') f.System.Backspace();
            else f.System.TypeText(key.ToString());
        }
        Assert.Equal(expected, input.Text);
        Assert.False(input.AllSelected);
    }

    [Fact]
    public void AFieldThatDoesNotSelectOnFocus_TypesOnAfterItsText_AndAnEndedEditDropsTheSelection()
    {
        var (f, input) = Setup();
        using var _ = f;
        input.Text = "Ann";
        f.Tap(FieldCentre);
        f.System.TypeText("e");
        Assert.Equal("Anne", input.Text);
        // Set during an edit, it takes effect at the next focus. That edit ends without a key, so
        // the selection goes and "Anne" stays.
        input.SelectAllOnFocus = true;
        f.System.Submit();
        f.Tap(FieldCentre);
        f.System.Submit();
        Assert.False(input.AllSelected);
        Assert.Equal("Anne", input.Text);
    }
}
