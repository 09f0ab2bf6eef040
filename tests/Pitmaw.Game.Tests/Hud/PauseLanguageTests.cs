/*
 * Changes the language from the settings while a match is paused and checks that texts already on
 * screen, and one still hidden, are rewritten. The English texts are recorded first, then the
 * popup's own button switches the language, and each label is compared with the translation now in
 * force. The expected words come from the translation table, so the test does not depend on which
 * language is next.
 */
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Soak;
using Pitmaw.Game.Tests.Timer;
using Pitmaw.Services.Texts;

namespace Pitmaw.Game.Tests.Hud;

/// <summary>A language changed from the pause's settings reaches every text of the match, in front and behind.</summary>
public sealed class PauseLanguageTests
{
    [Fact]
    public void EveryTextOfTheMatchFollowsALanguageChosenUnderThePause()
    {
        using var f = new TimerFixture(s => s.startBiggerGameOver.StartBigger = false);
        using var play = new PlayScript(f.Host);
        LocalizationManager.SetLanguage("English");
        var pause = f.Hud.pausePanel!;
        // Finds the object by name at any depth of the pause card and reads the first text below
        // it, so renaming "Title" or "Resume" breaks this test.
        string Label(string objectName) => pause.content!.FindDeep(objectName)!.GetComponentInChildren<UIText>()!.Text;
        (string Title, string Resume, string Hint) english = default;

        play.Step("start", f.Start);
        play.Wait("the ranking fills", 1f);
        play.Step("pause and open the settings", () =>
        {
            Assert.True(pause.Open());
            english = (Label("Title"), Label("Resume"), pause.hintText!.Text);
            pause.CALLBACK_BUTTON_Settings();
        });
        // The language button is pressed only once the popup has finished opening.
        play.Until("the settings settle", () => pause.settings!.CanClosePopup, 3);
        play.Step("the next language", () => pause.settings!.CALLBACK_BUTTON_NextLanguage());
        var language = LocalizationManager.GetLanguage();
        string T(string key) => LocalizationManager.GetTranslation(key);
        play.Expect("a language other than English", () => language != "English", () => language);
        // The hint's translation holds {0} where the key names go. Removing it leaves the words
        // around it, which must appear whatever keys are bound.
        play.Expect("the pause card reads in it", () => Label("Title") == T("TXT_PAUSE_TITLE") && Label("Resume") == T("TXT_PAUSE_RESUME") &&
            pause.hintText!.Text.Contains(T("TXT_CONTROLS_RESUME_HINT").Replace("{0}", "").Trim()),
            () => $"{Label("Title")} / {Label("Resume")} / {pause.hintText!.Text}");
        // The leader may have one point or several, so either the singular or the plural wording
        // is accepted.
        play.Expect("the ranking behind it too", () => f.Hud.RankingComponent!.rankingElements[0].scoreText!.Text.Contains(T("TXT_GAME_POINTS").Trim())
            || f.Hud.RankingComponent.rankingElements[0].scoreText!.Text.Contains(T("TXT_GAME_POINT").Trim()),
            () => f.Hud.RankingComponent!.rankingElements[0].scoreText!.Text);
        // The game over panel is inactive at this time, and the search would pass over its text
        // without includeInactive.
        play.Expect("and the hidden game over's Continue", () =>
            f.Hud.GameOverComponent!.continueNormalObject!.GetComponentInChildren<UIText>(includeInactive: true)!.Text == T("TXT_GAME_CONTINUE"));
        // The checks above would also pass if a missing translation fell back to English in both
        // places; this one would not.
        play.Expect("nothing still reads as it did in English", () =>
            english.Title != Label("Title") && english.Resume != Label("Resume") && english.Hint != pause.hintText!.Text);
    }
}
