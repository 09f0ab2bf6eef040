/*
 * Checks the authored skin catalogue against what matches, the shop and the translations need. The
 * tests that build skins open a HeadlessHost first, then call SkinCatalogue.Create and inspect the
 * finished skins; the particle test also reads SkinCatalogue.Designs and joins the two by skin
 * index. The translation test needs no host: it compares name keys from the designs, the
 * notification constants and the rank table with the JSON tables read through ReadTable.
 */
using Pitmaw.Engine;
using Pitmaw.Modes;
using Pitmaw.Progression.Skins;
using Pitmaw.Progression.Skins.Catalogue;

namespace Pitmaw.Game.Tests.Progression;

public class SkinCatalogueTests
{
    /// <summary>
    /// The translation tables are read from beside the test binaries, so the content folder has to
    /// be copied to the build output or ReadTable throws.
    /// </summary>
    private static readonly string ContentFolder = Path.Combine(AppContext.BaseDirectory, "content", "localisation");

    [Fact]
    public void TheCatalogue_HasEveryKindOfSkinAMatchAndTheShopNeed()
    {
        using var host = new HeadlessHost();
        var skins = SkinCatalogue.Create();

        Assert.True(skins.Count >= 24);
        Assert.Equal(skins.Count, skins.Select(s => s.skinIndex).Distinct().Count());
        // The first thirteen entries must carry indices 0 to 12 in that order, so moving an entry
        // within this group fails even though the indices stay unique.
        Assert.Equal(Enumerable.Range(0, 13), skins.Take(13).Select(s => s.skinIndex));
        Assert.Single(skins, s => s.isDefaultSkin);
        var bots = skins.Where(s => s.isAvailableForBots).ToList();
        Assert.True(bots.Count >= 20);
        // Colours are compared as hex text, so two bot skins whose main colours give the same hex
        // string count as one and break the equality.
        Assert.Equal(bots.Count, bots.Select(s => s.mainColor.ToHex()).Distinct().Count());
        Assert.Contains(skins, s => s.storeID.StartsWith(SkinCatalogue.SKIN_PRODUCT_PREFIX, StringComparison.Ordinal));
        Assert.Contains(skins, s => s.eventName != SkinManager.EventName.None);
        Assert.Contains(skins, s => s.achievementKey != "");
        // The search has to include inactive objects because the templates are kept switched off,
        // as the last assertion here requires; without the flag the component would not be found.
        Assert.Contains(skins, s => s.skinTemplate!.GetComponentInChildren<CustomSkinRainbow>(includeInactive: true) != null);
        Assert.Contains(skins, s => s.skinTemplate!.GetComponentInChildren<ParticleEmitter>(includeInactive: true) != null);
        Assert.All(skins, s => Assert.False(s.skinTemplate!.ActiveSelf));
    }

    [Theory]
    [InlineData(Sparkle.Flames, ParticleLook.Flame, true)]
    [InlineData(Sparkle.Bubbles, ParticleLook.Bubble, false)]
    [InlineData(Sparkle.Snow, ParticleLook.Snowflake, false)]
    [InlineData(Sparkle.Sparks, ParticleLook.Spark, true)]
    [InlineData(Sparkle.Stars, ParticleLook.Star, true)]
    [InlineData(Sparkle.Hearts, ParticleLook.Heart, false)]
    public void EachParticleSkin_ShowsThePictureOfItsKind(Sparkle kind, ParticleLook look, bool glow)
    {
        using var host = new HeadlessHost();
        var skins = SkinCatalogue.Create();
        // A design names its sparkle, while the built skin holds only the emitter, so the index
        // carries the link from one to the other.
        var wearing = SkinCatalogue.Designs.Where(d => d.Sparkle == kind).Select(d => d.Index).ToList();

        Assert.NotEmpty(wearing);
        foreach (var index in wearing)
        {
            var emitter = skins.Single(s => s.skinIndex == index).skinTemplate!.GetComponentInChildren<ParticleEmitter>(includeInactive: true)!;
            Assert.Equal((look, glow), (emitter.look, emitter.glow));
        }
    }

    [Fact]
    public void EveryIcon_IsPaintedFromItsSkin_AndNoTwoAreAlike()
    {
        using var host = new HeadlessHost();
        var icons = SkinCatalogue.Create().Select(s => s.skinIcon!).ToList();

        // Every fourth byte, at offset 3, is read as a pixel's alpha. Length / 16 is a quarter of
        // the pixel count: 64 by 64 pixels take 16384 bytes, so more than 1024 of the 4096 pixels
        // must have an alpha above 200.
        Assert.All(icons, icon => Assert.True(icon.Pixels!.Where((_, i) => i % 4 == 3).Count(a => a > 200) > icon.Pixels!.Length / 16,
            $"{icon.Name} is mostly empty"));
        // Hashing to text makes Distinct compare picture content; on the raw byte arrays it would
        // compare references and find no duplicates.
        Assert.Equal(icons.Count, icons.Select(i => Convert.ToHexString(System.Security.Cryptography.SHA1.HashData(i.Pixels!))).Distinct().Count());
    }

    public static TheoryData<string> Languages => new() { "English", "Chinese", "Japanese", "Spanish" };

    [Theory]
    [MemberData(nameof(Languages))]
    public void EverySkinAndRankName_IsTranslated(string language)
    {
        var skins = ReadTable(language, "skins");
        var ranks = ReadTable(language, "ranks");

        // Missing keys from the three sources go into one sequence, so a failure shows the
        // untranslated keys together. Rank names are looked up in the ranks table, the rest in the
        // skins table.
        var missing = SkinCatalogue.Designs.Select(d => d.NameKey).Where(k => !skins.ContainsKey(k))
            .Concat(new[] { UISkinNotification.TXT_PURCHASE_THANKS, UISkinNotification.TXT_UNLOCKED, UISkinNotification.TXT_ZOO_CAPTURE }
                .Where(k => !skins.ContainsKey(k)))
            .Concat(RankTable.Create().Select(r => r.nameKey).Where(k => !ranks.ContainsKey(k)));
        Assert.Empty(missing);
    }

    private static Dictionary<string, string> ReadTable(string language, string area) =>
        System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(
            File.ReadAllText(Path.Combine(ContentFolder, language, area + ".json")))!;
}
