using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;

namespace Pitmaw.Game.Tests.Soak;

/// <summary>
/// A tester's script over a headless host: labelled steps run in order, and a failure names the step it happened in
/// and the steps that passed before it.
/// </summary>
public sealed class PlayScript : IDisposable
{
    private readonly List<string> _done = new();
    private readonly bool _ownsHost = true;

    public PlayScript(int seed, float frameTime = 1f / 30f)
    {
        Host = new HeadlessHost(seed, frameTime, physicsStep: frameTime);
        Host.Runtime.RethrowComponentErrors = true;
    }

    /// <summary>A script over a host some fixture made and disposes of.</summary>
    public PlayScript(HeadlessHost host)
    {
        Host = host;
        _ownsHost = false;
    }

    public HeadlessHost Host { get; }
    public float Now => Host.Runtime.Time.GameTime;

    public void Step(string label, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e) when (e is not StepFailed)
        {
            throw Failed(label, e.Message);
        }
        _done.Add(label);
    }

    /// <summary>
    /// Runs frames, calling <paramref name="eachFrame"/> before each, until <paramref name="done"/> holds. Also bounded
    /// in frames (four times the seconds' worth), so a game clock held still by a stuck pause fails the step instead
    /// of hanging the run.
    /// </summary>
    public void Until(string label, Func<bool> done, float maxSeconds, Action? eachFrame = null)
    {
        Step(label, () =>
        {
            var end = Now + maxSeconds;
            var framesLeft = 4 * (int)MathF.Ceiling(maxSeconds / Host.FrameTime);
            while (!done())
            {
                if (Now > end) throw Failed(label, $"not within {maxSeconds} s");
                if (framesLeft-- <= 0) throw Failed(label, $"not within {maxSeconds} s of frames (the game clock stood still)");
                eachFrame?.Invoke();
                Host.Step();
            }
        });
    }

    public void Expect(string label, Func<bool> condition, Func<string>? detail = null) =>
        Step(label, () =>
        {
            if (!condition()) throw Failed(label, detail?.Invoke() ?? "it was not so");
        });

    public void Wait(string label, float seconds) => Step(label, () => Host.RunSeconds(seconds));

    /// <summary>Pushes the stick towards a point on the ground (or lets go when already there).</summary>
    public void StickTowards(Vector3 from, Vector3 to)
    {
        var d = new Vector2(to.X - from.X, to.Z - from.Z);
        if (d.LengthSquared() > 1e-4f) d = Vector2.Normalize(d);
        else d = Vector2.Zero;
        Host.Runtime.Input.SetAxis("Horizontal", d.X);
        Host.Runtime.Input.SetAxis("Vertical", d.Y);
    }

    public void ReleaseStick() => StickTowards(Vector3.Zero, Vector3.Zero);

    private StepFailed Failed(string label, string why) =>
        new($"step '{label}' failed: {why} (after: {string.Join(" → ", _done)})");

    public void Dispose()
    {
        if (_ownsHost) Host.Dispose();
    }

    private sealed class StepFailed(string message) : Exception(message);
}
