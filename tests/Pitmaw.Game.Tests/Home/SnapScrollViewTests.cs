using Pitmaw.Home;

namespace Pitmaw.Game.Tests.Home;

public class SnapScrollViewTests
{
    [Theory]
    [InlineData(4, new[] { 450, 150, -150, -450 })]
    // The hidden event mode still counts, so three shown cards of four sit off-centre as a block.
    [InlineData(3, new[] { 300, 0, -300 })]
    public void CardPositionsCentreEachCardOfTheCatalogue(int modes, int[] positions) =>
        Assert.Equal(positions, Enumerable.Range(0, modes).Select(k => HomeModes.CardPosition(300, modes, k)));

    [Theory]
    // closest, start, travel → snapped index (4 elements, sensitivity 30)
    [InlineData(1, 1, -20f, 1)] // a short swipe snaps back
    [InlineData(1, 1, 20f, 1)]
    [InlineData(1, 1, -40f, 2)] // a longer one to the left moves to the next card
    [InlineData(1, 1, 40f, 0)]
    [InlineData(3, 3, -40f, 3)] // past the last card it stays on the last
    [InlineData(0, 0, 40f, 0)]
    [InlineData(2, 1, -200f, 2)] // a swipe past half-way lands on the nearest card
    public void ASwipeSnapsToTheNearestCardOrOneOnWhenLongEnough(int closest, int start, float travel, int snapped) =>
        Assert.Equal(snapped, SnapScrollView.SnapIndex(closest, start, travel, 30f, 4));
}
