/*
 * Checks how a hole's skin looks and moves in a match: how its parts follow the hole's size, how
 * the rainbow skin moves its parts round, and which rank badge the name tag wears. The first test
 * builds a bare skin with one listener and sets its size directly. The others take designs from
 * SkinCatalogue or a clone of the hole template and drive them through Hole or the frame loop.
 * Everything needs a running host or match fixture, which is therefore created first.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Match;
using Pitmaw.Match;
using Pitmaw.Match.Content;
using Pitmaw.Modes;
using Pitmaw.Progression.Skins;
using Pitmaw.Progression.Skins.Catalogue;

namespace Pitmaw.Game.Tests.Progression;

public class SkinModelTests
{
    /// <summary>
    /// Size 0 gives the lower bound and size 1 the upper, in a straight line between them. The pipe
    /// at 0.5 gives 1 + 0.5 × 19 = 10.5, and the transform at 1.2 gives 2 + 1.2 × 38 = 47.6, as the
    /// ratio is not cut off at 1.
    /// </summary>
    public static TheoryData<string, float, Vector3, Vector3> Listeners => new()
    {
        // kind, size ratio, expected scale, expected position
        { "particle", 0f, new Vector3(1), Vector3.Zero },
        { "particle", 1f, new Vector3(20), Vector3.Zero },
        { "pipe", 0.5f, new Vector3(1, 10.5f, 1), Vector3.Zero },
        { "transform", 0f, new Vector3(1, 2, 1), Vector3.Zero },
        { "transform", 1f, new Vector3(1, 40, 1), Vector3.Zero },
        { "transform", 1.2f, new Vector3(1, 47.6f, 1), Vector3.Zero },   // a power phase past the top keeps growing
        { "thickness", 0.5f, Vector3.One, new Vector3(0, 1.4f, 0) },
    };

    [Theory]
    [MemberData(nameof(Listeners))]
    public void EachResizeListener_BlendsItsPartBetweenItsBounds(string kind, float ratio, Vector3 scale, Vector3 position)
    {
        using var host = new HeadlessHost();
        var model = new SceneObject("Model");
        var skin = model.AddComponent<Skin>();
        var part = new SceneObject("Part", model);
        var emitter = new SceneObject("Effect", part).AddComponent<ParticleEmitter>();
        // The cast in the last arm gives the switch the listeners' common base type; only the
        // adding matters, so the result is dropped.
        _ = kind switch
        {
            "particle" => part.AddComponent<SkinResizeParticle>(),
            "pipe" => part.AddComponent<SkinResizePipe>(),
            "transform" => part.AddComponent<SkinResizeTransform>(),
            _ => (SkinResizeListener)part.AddComponent<SkinResizeThickness>(),
        };

        skin.SetSize(ratio);

        // The particle listener scales the effect below its part, while the others change the part
        // itself.
        var changed = kind == "particle" ? emitter.SceneObject : part;
        AssertClose(scale, changed.LocalScale);
        AssertClose(position, part.LocalPosition);
        Assert.Equal(ratio, skin.CurrentSize);
    }

    /// <summary>
    /// Blended floats carry rounding errors, so vectors are compared by distance.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void AHoleInACatalogueSkin_KeepsItsOrnamentsInProportion_AndStopsItsEffectsWhenItDies()
    {
        using var f = new MatchFixture(frameTime: 0.1f);
        var hole = HoleTemplateBuilder.BuildTemplate().SceneObject.Clone().GetComponent<Hole>()!;
        hole.SceneObject.SetActive(true);
        hole.SetSkin(SkinFactory.Build(SkinCatalogue.Designs.Single(d => d.Id == "Frost")));
        f.Host.Step();
        hole.SetLevel(20, false, 0);

        var standing = hole.CurrentSkin!.SceneObject.Find("Standing")!;
        // LossyScale includes the parents' scales. Equal values on all three axes show that the
        // ornament is not stretched.
        Assert.Equal(new Vector3(40, 40, 40), standing.LossyScale);
        var snow = hole.CurrentSkin.GetComponentInChildren<ParticleEmitter>()!;
        // 20 is the particle listener's upper bound, so level 20 stands for a size ratio of 1.
        Assert.Equal(new Vector3(20), snow.SceneObject.LocalScale);
        // Five frames of 0.1 s give the effect half a second to emit something.
        f.Host.RunFrames(5);
        Assert.True(snow.IsPlaying);
        Assert.NotEmpty(snow.Particles);

        hole.Die(respawn: true);
        Assert.False(snow.IsPlaying);
    }

    [Fact]
    public void TheRainbowSkin_MovesEachPartOnePlaceRoundEvery50Milliseconds()
    {
        // A frame lasts exactly one move of the rainbow, so three frames are enough to see it
        // turn.
        using var host = new HeadlessHost(frameTime: 0.05f);
        var model = SkinFactory.Build(SkinCatalogue.Designs.Single(d => d.Id == "Rainbow")).skinTemplate!.Clone();
        model.SetActive(true);
        var rainbow = model.GetComponentInChildren<CustomSkinRainbow>()!;
        // The starting places are copied before any frame runs, because the parts leave them
        // afterwards.
        var places = rainbow.renderers.Select(r => r.SceneObject.LocalPosition).ToArray();
        var n = places.Length;

        host.RunFrames(3);

        // Each part keeps its own colour; only the positions go round.
        Assert.Equal(rainbow.colors, rainbow.renderers.Select(r => r.ColorOverride!.Value));
        // Step already points to the next move. If it reads 3, part 0 stands at place 2 and the
        // last part has wrapped round to place 1.
        var step = rainbow.Step;
        Assert.InRange(step, 1, n - 1);
        // The last move put part i at the place of part i + (step − 1).
        Assert.All(Enumerable.Range(0, n), i => Assert.Equal(places[(i + step - 1) % n], rainbow.renderers[i].SceneObject.LocalPosition));
    }

    /// <summary>
    /// The entry is the rank minus one, held between 0 and 11: rank 5 wears entry 4, rank 0 still
    /// wears entry 0, and rank 40 stops at 11. An entry of −1 means that no badge is expected.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 0, false)]
    [InlineData(5, 4, false)]
    [InlineData(40, 11, false)]
    [InlineData(5, -1, true)]
    public void TheNameTag_WearsTheBadgeOfTheRankBelow_OrNoneWhenRanksAreOff(int rank, int entry, bool ranksOff)
    {
        using var f = new MatchFixture();
        // The switch is set before SetRank is called, which is when the badge is chosen.
        f.Settings.generalConfig.DisableRank = ranksOff;
        TestServices.Ranks();
        var hole = HoleTemplateBuilder.BuildTemplate().SceneObject.Clone().GetComponent<Hole>()!;
        hole.SceneObject.SetActive(true);

        hole.SetRank(rank);

        var expected = entry < 0 ? null : RankManager.Instance.references.ranks[entry].icon;
        Assert.Same(expected, hole.references.pseudoText!.Icon);
        Assert.Equal(!ranksOff, hole.references.pseudoRankSprite!.ActiveSelf);
    }
}
