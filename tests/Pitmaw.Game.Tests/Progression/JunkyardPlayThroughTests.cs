/*
 * Plays one scripted session from the start scene to a second match and checks that mass earned in
 * the first ends up as a skin worn in the next. The script runs in strict order: steps act, Until
 * calls run frames until a condition holds or their time is up, and Expect calls check the result.
 * Values found on the way, such as the match, the junkyard screen, the collected mass and the next
 * skin, are kept in captured locals, so a step relies on the ones before it. The helpers below
 * find the shop, the highlighted card, the player's hole and its nearest food.
 */
using System.Numerics;
using Pitmaw.Engine;
using static Pitmaw.Game.Tests.Soak.CanvasPresses;
using Pitmaw.Game.Tests.Services;
using Pitmaw.Game.Tests.Soak;
using Pitmaw.Home;
using Pitmaw.Hud;
using Pitmaw.Match;
using Pitmaw.Modes.defaultgame;
using Pitmaw.Progression;
using Pitmaw.Progression.Junkyard;
using Pitmaw.Progression.Skins;
using Pitmaw.Scenes;
using Pitmaw.Services;
using Pitmaw.Services.Sdk;

namespace Pitmaw.Game.Tests.Progression;

/// <summary>
/// A player's way from a match to a new skin, every press a tap through the canvas: the match ends, the junkyard
/// pays its mass, the video pays it again, the skin whose threshold that reaches unlocks, the skin shop offers it
/// to wear, and the next match wears it.
/// </summary>
public sealed class JunkyardPlayThroughTests : IDisposable
{
    /// <summary>The next mass threshold: far above one match, so the total is staged just short of it.</summary>
    private const double THRESHOLD = 100_000;
    /// <summary>The threshold after it, out of reach (past the list every threshold would be the default 100).</summary>
    private const double FAR_THRESHOLD = 1_000_000_000;

    private readonly DataFolderRun _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void AMatchsMassDoubledByVideoUnlocksASkin_TheShopOffersIt_AndTheNextMatchWearsIt()
    {
        // Written before the script starts, so the game finds these values when it loads. Extra
        // time is off so that a finished match goes on to the game over. In this raw string only
        // doubled braces insert values; single ones are plain JSON.
        File.WriteAllText(_data.PathOf("remote_config.json"), $$"""
            { "ExtraTimeConfig": { "ExtraTimeEnabled": false },
              "CurrencyConfig": { "UseCurrency": true, "SkinPricesString": "{{THRESHOLD}},{{FAR_THRESHOLD}}" } }
            """);
        using var s = new PlayScript(_data.Host);
        var runtime = _data.Runtime;
        // The null! locals are filled by later steps; reading one before its step has run would
        // give null.
        GameManager match = null!;
        JunkyardUI junkyard = null!;
        SkinParameters next = null!;
        double collected = 0, staged = 0;

        s.Step("start the game at scene 0", () =>
        {
            // Has to be set before scene 0 loads, since the scene starts up with these options.
            runtime.SetService(new MardrelOptions { StartupDelay = 0.1f, GdprApplies = false });
            SceneLoading.Discover(typeof(StartScene).Assembly);
            SceneLoading.Load(0);
        });
        // The instance is null until home has loaded; comparing with true counts that as not ready
        // yet.
        s.Until("until play takes presses", () => HomeManager.Instance?.AcceptsPlay == true, maxSeconds: 5f);
        s.Step("tap play", () => Tap(s, HomeManager.Instance!.references.play!.playButton!));
        // The pattern stores the match on each try and passes only once it exists and has started.
        s.Until("until the match starts", () => (match = GameManager.InstanceMode!) is { HasGameStarted: true }, maxSeconds: 10f);
        s.Step("steer for the nearest thing small enough, for four seconds", () =>
        {
            var end = s.Now + 4f;
            // Runs the frames itself so that the stick is aimed again before each one; the nearest
            // food changes as the hole moves, eats and grows.
            while (s.Now < end)
            {
                SteerToFood(s);
                s.Host.Step();
            }
        });
        s.Step("run the clock down", () =>
        {
            s.ReleaseStick();
            // Ends the match directly, which saves waiting out its clock.
            match.FinishGame();
        });
        s.Until("until the game over offers to continue", () => ReadyContinue() != null, maxSeconds: 12f);
        // With no mass collected, the staging below would put the total on the threshold itself,
        // and neither payment would prove anything.
        s.Expect("expect the match collected mass", () => (collected = PlayerData.Instance.CollectedMass) > 0, () => $"{collected}");
        s.Step("stage the total one and a half matches short of the next skin", () =>
        {
            next = SkinManager.Instance!.GetNextSkin()!;
            // One payment has to fall short and two have to pass. With 200 collected, the total
            // starts at 99,700, reaches 99,900 after the smash and 100,100 after the video,
            // against a threshold of 100,000. The next skin is looked up first, while the total is
            // still the match's own.
            PlayerData.Instance.TotalMass = staged = THRESHOLD - 1.5 * collected;
        });
        s.Step("tap continue", () => Tap(s, ReadyContinue()!.Rect));
        s.Until("until the junkyard shows, through the revenge offer if it comes", () =>
        {
            // Finding the junkyard ends the wait. Until then, the revenge offer is declined if its
            // button is ready, and the wait goes on either way.
            if (runtime.FindComponent<JunkyardUI>() is { } found) return (junkyard = found) != null;
            if (Ready(UIManager.Instance?.references.Revenge?.FindDeep("No Thanks")?.GetComponent<UIButton>()) is { } no) Tap(s, no.Rect);
            return false;
        }, maxSeconds: 8f);
        s.Until("until the smash is offered", () => Ready(junkyard.references.smashButton) != null, maxSeconds: 3f);
        s.Step("tap smash it", () => Tap(s, junkyard.references.smashButton!.Rect));
        s.Until("until the video is offered", () => Ready(junkyard.references.duplicateButton) != null, maxSeconds: 5f);
        // Guards the staging: if the skin were already unlocked here, the video would not be what
        // earned it.
        s.Expect("expect one payment counted in, still short of the skin", () =>
            PlayerData.Instance.TotalMass == staged + collected && !PlayerData.Instance.IsSkinUnlocked(next.skinIndex),
            () => $"total {PlayerData.Instance.TotalMass}");
        s.Step("tap double it and watch the video", () => Tap(s, junkyard.references.duplicateButton!.Rect));
        s.Until("until continue shows", () => Ready(junkyard.references.continueButton) != null, maxSeconds: 10f);
        s.Expect("expect the mass paid twice", () => PlayerData.Instance.TotalMass == staged + 2 * collected,
            () => $"total {PlayerData.Instance.TotalMass}, expected {staged + 2 * collected}");
        // The profile, the pop-up and the junkyard's own record all have to name the same skin.
        s.Expect("expect the skin unlocked and shown in the pop-up", () =>
            PlayerData.Instance.IsSkinUnlocked(next.skinIndex) && junkyard.references.unlockPopup!.ActiveInHierarchy &&
            junkyard.UnlockedSkin?.skinIndex == next.skinIndex);
        s.Step("tap continue", () => Tap(s, junkyard.references.continueButton!.Rect));
        s.Until("until play takes presses at home, through the rank-up popup if it comes", () =>
        {
            var level = HomeManager.Instance?.references.level;
            if (level is { IsRankUpShown: true } && Ready(level.rankUpButton) is { } ok) Tap(s, ok.Rect);
            // Play may accept presses while the rank-up popup is still up, so both are checked; a
            // missing level display counts as no popup.
            return HomeManager.Instance?.AcceptsPlay == true && level is not { IsRankUpShown: true };
        }, maxSeconds: 8f);
        s.Step("tap the skin button", () => Tap(s, Shop.buttonTransfrom!));
        s.Until("until the shop has opened", () => Shop.IsOpen && Shop.CanClosePopup, maxSeconds: 2f);
        s.Until("swipe card by card to the new skin", () => Highlighted()?.skinIndex == next.skinIndex, maxSeconds: 20f,
            eachFrame: () =>
            {
                // The drag goes 1.2 cards to the left, far enough for the list to snap on to the
                // next card. The wait then outlasts the snap by 0.1 seconds, so that the
                // highlighted card is settled before it is compared.
                Swipe(s, Shop.scrollView!.Viewport, -ShopStepPixels() * 1.2f);
                s.Host.RunSeconds(SnapScrollView.SNAP_SECONDS + 0.1f);
            });
        // Usable means unlocked, with the use button ready and the buy button either absent or
        // hidden.
        s.Expect("expect the shop to show the new skin usable", () =>
            Shop.Slots[Shop.CurrentSelectedSkin].IsUnlocked && Ready(Shop.selectSkinButton?.GetComponent<UIButton>()) != null &&
            Shop.buySkinButton is not { ActiveSelf: true });
        s.Step("tap use", () => Tap(s, Shop.selectSkinButton!.GetComponent<UIRect>()!));
        s.Expect("expect the home preview and the profile to carry the new skin", () =>
            HomeManager.Instance!.references.hole!.CurrentParameters?.skinIndex == next.skinIndex && PlayerData.Instance.Skin == next.skinIndex);
        s.Step("tap close", () => Tap(s, Shop.popupPanel!.SceneObject.Find("Close")!.GetComponent<UIRect>()!));
        s.Until("until the shop has closed and play takes presses", () => !Shop.IsOpen && HomeManager.Instance!.AcceptsPlay, maxSeconds: 2f);
        s.Step("tap play", () => Tap(s, HomeManager.Instance!.references.play!.playButton!));
        s.Until("until the next match starts", () => GameManager.InstanceMode is { HasGameStarted: true }, maxSeconds: 10f);
        s.Expect("expect the player's hole to wear the new skin", () => PlayerHole()?.CurrentSkinParameters?.skinIndex == next.skinIndex,
            () => $"wears {PlayerHole()?.CurrentSkinParameters?.skinIndex}");
    }

    /// <summary>
    /// Read through the current HomeManager on each use, so it follows the home scene that loads
    /// after the match. It throws when home is not up.
    /// </summary>
    private static HomeSkins Shop => HomeManager.Instance!.references.skins!;

    /// <summary>
    /// Null while the selection points past the slots, which keeps the swipe loop going and avoids
    /// an index error.
    /// </summary>
    private static SkinParameters? Highlighted() =>
        Shop.CurrentSelectedSkin < Shop.Slots.Count ? Shop.Slots[Shop.CurrentSelectedSkin].CurrentParameters : null;

    // One card's step on the list, in screen pixels.
    private static float ShopStepPixels()
    {
        var slots = Shop.Slots;
        // With fewer than two cards there is no spacing to measure, so the step is 0.
        return slots.Count < 2 ? 0 : MathF.Abs(slots[0].GetComponent<UIRect>()!.ScreenRect.Center.X - slots[1].GetComponent<UIRect>()!.ScreenRect.Center.X);
    }

    private Hole? PlayerHole() => _data.Runtime.AllComponents<Hole>().FirstOrDefault(h => h.PlayerId == 0);

    /// <summary>
    /// Aims the stick at the nearest active object the hole is big enough to swallow. With no hole
    /// it does nothing, and with no such object the stick stays where it was.
    /// </summary>
    private void SteerToFood(PlayScript s)
    {
        if (PlayerHole() is not { } hole) return;
        var at = hole.SceneObject.Position;
        var food = _data.Runtime.AllComponents<FallingObject>()
            .Where(f => f.SceneObject.ActiveInHierarchy && f.SizeRequired <= hole.Size)
            .MinBy(f => Vector3.DistanceSquared(f.SceneObject.Position, at));
        if (food != null) s.StickTowards(at, food.SceneObject.Position);
    }
}
