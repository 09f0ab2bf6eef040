using System.Numerics;

namespace Pitmaw.Engine.Tests.Canvas;

/// <summary>A headless runtime with a screen of a chosen size and helpers that press the simulated pointer.</summary>
internal sealed class CanvasFixture : IDisposable
{
    public CanvasFixture(float width = 540, float height = 960)
    {
        Host = new HeadlessHost(seed: 1);
        Runtime.RethrowComponentErrors = true;
        System.ScreenSize = new Vector2(width, height);
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public CanvasSystem System => CanvasSystem.Of(Runtime);
    public InputState Input => Runtime.Input;

    public void Down(Vector2 at)
    {
        Input.PointerDown(at);
        Host.Step();
    }

    public void MoveTo(Vector2 at)
    {
        Input.PointerPosition = at;
        Host.Step();
    }

    public void Up(Vector2 at)
    {
        Input.PointerUp(at);
        Host.Step();
    }

    public void Tap(Vector2 at)
    {
        Down(at);
        Up(at);
    }

    /// <summary>Press, move in <paramref name="steps"/> frames to <paramref name="to"/>, release there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        Down(from);
        for (var i = 1; i <= steps; i++) MoveTo(Vector2.Lerp(from, to, i / (float)steps));
        Up(to);
    }

    public void Dispose() => Host.Dispose();
}
