/*
 * Checks how the NewcomerPilot turns a heading into held keys, how long it waits before acting,
 * and that it ignores what it cannot see. The steering tests place a hole and food in a
 * BotFixture, and the helper Drive feeds the pilot fixed frames and reads the axes it left on the
 * input.
 */
using System.Numerics;
using Pitmaw.Game.Tests.Bots;
using Pitmaw.Harness.Autoplay;

namespace Pitmaw.Game.Tests.Quality;

/// <summary>The newcomer's thumb: the keys' eight directions, a reaction time, and only what is on screen.</summary>
public sealed class NewcomerPilotTests : IDisposable
{
    private const float FRAME = 0.05f;
    private readonly BotFixture _match = new();

    [Theory]
    // heading in degrees, the keys held
    [InlineData(0f, 1f, 0f)]
    [InlineData(20f, 1f, 0f)]
    [InlineData(30f, 1f, 1f)]
    [InlineData(90f, 0f, 1f)]
    [InlineData(-135f, -1f, -1f)]
    [InlineData(181f, -1f, 0f)]
    public void TheKeysGiveEightDirections(float degrees, float x, float y) =>
        Assert.Equal(new Vector2(x, y), NewcomerPilot.EightWays(degrees * MathF.PI / 180f));

    [Fact]
    public void ItSteersAtWhatItSeesOnlyAReactionTimeAfterLooking()
    {
        var hole = _match.Hole(Vector3.Zero, local: true);
        var food = new[] { _match.Food(new Vector3(10, 0, 0)) };
        var pilot = new NewcomerPilot(seed: 3, sees: _ => true);

        // Stops one frame short of the reaction time. The next call adds two frames on the same
        // pilot, which takes it one frame past.
        var keys = Drive(pilot, hole, food, NewcomerPilot.REACTION_SECONDS - FRAME);
        Assert.Equal(Vector2.Zero, keys);

        keys = Drive(pilot, hole, food, 2 * FRAME);
        Assert.Equal(1f, keys.X);
    }

    [Fact]
    public void ANearerThingOffScreenIsNotWhatItGoesFor()
    {
        var hole = _match.Hole(Vector3.Zero, local: true);
        var hidden = _match.Food(new Vector3(3, 0, 0));
        var food = new[] { hidden, _match.Food(new Vector3(-12, 0, 0)) };
        var pilot = new NewcomerPilot(seed: 3, sees: p => p.X < 0);

        // The hidden food is nearer, 3 units to the right against 12 to the left, so choosing by
        // distance alone would give +1.
        var keys = Drive(pilot, hole, food, NewcomerPilot.REACTION_SECONDS + FRAME);

        Assert.Equal(-1f, keys.X);
    }

    private Vector2 Drive(NewcomerPilot pilot, Pitmaw.Match.Hole hole, IReadOnlyList<Pitmaw.Match.FallingObjectBehaviour> food, float seconds)
    {
        var input = _match.Host.Runtime.Input;
        // The small slack keeps rounding in the summed time from adding a frame: 0.1 s gives two
        // calls, not three.
        for (var t = 0f; t < seconds - 1e-4f; t += FRAME) pilot.Drive(input, hole, [hole], food, FRAME);
        return new Vector2(input.GetAxis("Horizontal"), input.GetAxis("Vertical"));
    }

    public void Dispose() => _match.Dispose();
}
