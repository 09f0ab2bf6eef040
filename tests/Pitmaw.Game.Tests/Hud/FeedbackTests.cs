/*
 * Checks the match's floating texts and the markers for rivals and chests. The text tests show a
 * label through UIFloatingText, advance the time through HudFixture, and read where the label is
 * and whether it still shows. The marker tests run no time: they pass a viewport point, where 0 to
 * 1 is in view, and check the resulting place.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Hud;

namespace Pitmaw.Game.Tests.Hud;

public sealed class FeedbackTests : IDisposable
{
    private readonly HudFixture _hud = new();

    public void Dispose() => _hud.Dispose();

    private UIFloatingText Floating => _hud.Ui.FloatingTextComponent!;

    [Theory]
    [InlineData(1, "Gulp!")]
    [InlineData(2, "Double gulp!")]
    [InlineData(6, "Unstoppable!")]
    [InlineData(7, "Serial swallower!")]
    [InlineData(12, "Serial swallower!")]
    public void TheSwallowTextNamesTheStreak(int count, string label) => Assert.Equal(label, UIFloatingText.KillLabel(count));

    [Fact]
    public void ASecondKillWhileTheFirstTextShows_ReplacesItFromWhereItIs()
    {
        Floating.ShowKill(Color.Red, 1, 15);
        _hud.Run(0.3f);
        var risen = Floating.killText!.Rect.AnchoredPosition.Y;

        Floating.ShowKill(Color.Blue, 2, 20);
        _hud.Host.Step();

        Assert.Equal("Double gulp! +20", Floating.killText.Text);
        // Not back at the start: the streak's text carries on from where the last one had risen to.
        Assert.True(risen > 60f);
        // The margin of 5 allows for the rise during the single step. The check that the first
        // text had passed 60 is what tells carrying on apart from starting over.
        Assert.InRange(Floating.killText.Rect.AnchoredPosition.Y, risen - 5f, risen + 5f);
        Assert.Equal(Color.Blue.B, Floating.killText.Color.B);
        _hud.Run(2f);
        Assert.False(Floating.killText.SceneObject.ActiveSelf);
    }

    [Fact]
    public void PointsTextsComeFromThePool_AndGoBackToItWhenFaded()
    {
        for (var i = 0; i < 6; i++) Floating.ShowText($"+{i}");
        // All six are shown without a frame between them, so none can be reused yet and the pool
        // has to hold at least six.
        var made = Floating.PooledLabels.Count;
        Assert.Equal(6, Floating.PooledLabels.Count(l => l.ActiveSelf));

        _hud.Run(1.2f);
        for (var i = 0; i < 6; i++) Floating.ShowText("+1");

        // After 1.2 seconds the first six have faded, so six more texts must not make the pool
        // grow.
        Assert.Equal(made, Floating.PooledLabels.Count);
    }

    /// <summary>
    /// Exactly 0 or 1 still counts as in view, while 1.01 does not. Outside, x is held between 0.05
    /// and 0.95 and y between 0.1 and 0.95, so (-0.4, 1.6) ends at (0.05, 0.95).
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, false, 0, 0)]
    [InlineData(0f, 0f, false, 0, 0)]
    [InlineData(1.01f, 0.5f, true, 0.95f, 0.5f)]
    [InlineData(-0.4f, 1.6f, true, 0.05f, 0.95f)]
    [InlineData(0.5f, -2f, true, 0.5f, 0.1f)]
    public void ARivalOnTheViewportBorderHasNoArrow_OneOutsideGetsItClampedToTheEdge(float x, float y, bool shown, float ax, float ay)
    {
        var indicator = _hud.Ui.IndicatorsComponent!.template!;
        // Switched on beforehand, so that a hidden arrow afterwards is the work of Place.
        indicator.SceneObject.SetActive(true);

        indicator.Place(new Vector2(x, y));

        Assert.Equal(shown, indicator.SceneObject.ActiveSelf);
        if (!shown) return;
        var rect = UIRect.Ensure(indicator.SceneObject);
        Assert.Equal(new Vector2(ax, ay), rect.AnchorMin);
        // The name turns against the arrow by the same angle and so stays upright: an arrow at 90
        // degrees needs its name at -90.
        Assert.Equal(0f, indicator.nameText!.Rect.Rotation + rect.Rotation, 3);
    }

    public static TheoryData<Vector3, bool, Vector2> ChestPoints => new()
    {
        // In view, away from the edges: hidden where the chest is.
        { new Vector3(0.5f, 0.5f, 10), true, new Vector2(270, 480) },
        // Off to the right: clamped into the right buffer.
        { new Vector3(1.4f, 0.5f, 10), false, new Vector2(500, 480) },
        // Behind the camera, low and left: mirrored to the upper right and pushed to the edge.
        { new Vector3(0.2f, 0.3f, -5), false, new Vector2(500, 0.7f / 0.8f * 960) },
    };

    [Theory]
    [MemberData(nameof(ChestPoints))]
    public void TheChestIconSitsAtTheChest_OrAtTheEdgeWhenOutOfView(Vector3 viewport, bool inside, Vector2 pixel)
    {
        // For the chest behind the camera, (0.2, 0.3) mirrors to (0.8, 0.7). Dividing by the
        // larger, 0.8, pushes it to the edge at (1, 0.875), or pixel (540, 840), and the buffer of
        // 40 then pulls x back to 500. The chest to the right is at 1.4 * 540 = 756 and is
        // likewise held at 500.
        var (isInside, at) = ChestIndicator.Locate(viewport, new Vector2(540, 960), new Vector4(40, 40, 60, 60));

        Assert.Equal(inside, isInside);
        Assert.Equal(pixel.X, at.X, 2);
        Assert.Equal(pixel.Y, at.Y, 2);
    }

    [Fact]
    public void PointsRiseOverTheHole_ThenFlyIntoThePlayersRowWhichSwells()
    {
        // The points fly to the player's row, so the ranking has to be filled and laid out before
        // any text is shown.
        _hud.Ui.RankingComponent!.UpdateRanking([_hud.Hole("bot", 9, id: 1), _hud.Hole("me", 4, local: true, id: 0)]);
        _hud.Host.Step();
        var row = _hud.Ui.RankingComponent.ShownPlayerRow!;
        // Measured between centres in screen pixels, because the label and the row have anchored
        // positions of their own that cannot be compared directly.
        float Away(UIText label) => Vector2.Distance(label.Rect.ScreenRect.Center, row.ScreenRect.Center);

        Floating.ShowText("+3");
        var label = Floating.PooledLabels.Single(l => l.ActiveSelf).GetComponent<UIText>()!;
        var start = Away(label);
        _hud.Run(UIFloatingText.RISE_SECONDS);
        var risen = label.Rect.AnchoredPosition.Y;
        _hud.Run(UIFloatingText.FLIGHT_SECONDS * 0.8f);
        var near = Away(label);
        // Together with the 0.8 above this makes 1.1 flight times, just past the landing: the
        // label is gone and the row is still swollen. Running much longer here would miss the
        // swelling, which is over 0.3 seconds later.
        _hud.Run(UIFloatingText.FLIGHT_SECONDS * 0.3f);

        Assert.True(risen > 40f, $"rose to {risen} only");
        Assert.True(near < start * 0.4f, $"{near:0} pixels from the row, {start:0} at the start");
        Assert.False(label.SceneObject.ActiveSelf);
        Assert.True(row.SceneObject.LocalScale.X > 1.01f, "the row did not swell as the points landed");
        _hud.Run(0.3f);
        Assert.Equal(1f, row.SceneObject.LocalScale.X, 3);
    }
}
