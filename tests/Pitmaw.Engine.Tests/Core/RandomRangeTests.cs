/*
 * Checks integer draws: the lower bound is included, the upper is not, swapped bounds work, and a
 * seed gives a fixed sequence.
 */
namespace Pitmaw.Engine.Tests;

public class RandomRangeTests
{
    private static List<int> Draws(int seed, int a, int b)
    {
        var source = new RandomSource(seed);
        return Enumerable.Range(0, 400).Select(_ => source.Range(a, b)).ToList();
    }

    [Theory]
    [InlineData(50, 90)]
    [InlineData(90, 50)] // authored the wrong way round: still a draw between the two
    [InlineData(-3, 4)]
    public void AnIntegerDrawSpansTheBoundsWhicheverIsGivenFirst(int a, int b)
    {
        var draws = Draws(7, a, b);
        Assert.All(draws, d => Assert.InRange(d, Math.Min(a, b), Math.Max(a, b) - 1));
        // For 50 and 90 that is 40 different values, so the 400 draws must hit each one from 50 to
        // 89.
        Assert.Equal(Math.Abs(a - b), draws.Distinct().Count());
    }

    [Fact]
    public void BoundsInOrderDrawWhatTheSeedAlwaysDrew_AndEqualBoundsGiveTheBound()
    {
        // Ties the sequence to System.Random, so another way of drawing would change seeded
        // results.
        var plain = new Random(11);
        Assert.Equal(Enumerable.Range(0, 400).Select(_ => plain.Next(50, 90)), Draws(11, 50, 90));
        Assert.All(Draws(11, 5, 5), d => Assert.Equal(5, d));
    }
}
