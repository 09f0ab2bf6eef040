/*
 * Runs the play controls of the home screen and hands each press on to HomeManager, which starts
 * the match. SetGameMode stores the mode and styles the labels; UpdateBestScore then reads that
 * stored mode, so it has to come second. Separately, a routine begun in OnStart keeps the
 * start-bigger button hidden until its rewarded video can be shown.
 */
using System.Collections;
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Progression;
using Pitmaw.Services;
using Pitmaw.Services.Analytics;
using Pitmaw.Services.Settings;
using Pitmaw.Services.Texts;

namespace Pitmaw.Home;

/// <summary>
/// The play group: the current mode's play button with the best score, and the start-bigger button once a
/// rewarded video is ready. Positions and sizes are in the group's own design units.
/// </summary>
public sealed class HomePlay : Component
{
    public const float VIDEO_CHECK_SECONDS = 0.5f;
    public const float JAPANESE_PLAY_FONT_SIZE = 23f;
    public static readonly Vector2 PlayLabelWithBest = new(2f, 4.5f);
    public static readonly Vector2 PlayLabelAlone = new(2f, 0f);
    public static readonly Vector2 CenteredPlayButton = new(0f, 60f);

    public UIRect? playButton;
    /// <summary>The treasure-hunt (event) button beside play, which moves with it.</summary>
    public UIRect? bonusButton;
    public SceneObject? startBiggerButton;
    public UIText? playText;
    public UIText? bestScoreText;

    private GameModeParameters? _mode;

    public GameModeParameters? Mode => _mode;

    /// <summary>
    /// Either source is enough to make the offer; a missing App counts as no. Evaluated afresh on
    /// each read, so the answer can change while VideoCheck waits.
    /// </summary>
    private static bool StartBiggerOffered =>
        App.Instance?.AbTests.StartBigger == true || ABTestLoader.Instance.startBiggerGameOver.StartBigger;

    protected override void OnStart()
    {
        startBiggerButton?.SetActive(false);
        if (StartBiggerOffered) StartRoutine(VideoCheck());
        // Set once is enough: changing the language reloads the home scene.
        if (LocalizationManager.GetLanguage() == HomeLanguage.JAPANESE && playText != null) playText.FontSize = JAPANESE_PLAY_FONT_SIZE;
    }

    private IEnumerator VideoCheck()
    {
        while (!KorvaneServiceLocator.Ads?.IsRewardedVideoAvailable() == true) yield return new WaitForSeconds(VIDEO_CHECK_SECONDS);
        // The wait may be long, so the offer is checked again before the button appears and its
        // display is reported.
        if (!StartBiggerOffered) yield break;
        startBiggerButton?.SetActive(true);
        KorvaneServiceLocator.Analytics?.RVButtonDisplayed(AnalyticsController.RV_Play_Bigger);
    }

    /// <summary>
    /// Leaves the score's text untouched, so a change of mode needs UpdateBestScore afterwards.
    /// </summary>
    public void SetGameMode(GameModeParameters mode)
    {
        _mode = mode;
        if (playText != null)
        {
            playText.Color = mode.color;
            playText.Rect.AnchoredPosition = mode.hasBestScore ? PlayLabelWithBest : PlayLabelAlone;
        }
        if (bestScoreText == null) return;
        bestScoreText.Color = mode.color;
        bestScoreText.SceneObject.SetActive(mode.hasBestScore);
    }

    public void UpdateBestScore()
    {
        if (_mode == null || bestScoreText == null) return;
        // The mode's format receives the translated word for "best" as {0} and the stored score as
        // {1}.
        bestScoreText.Text = string.Format(_mode.scoreFormat, LocalizationManager.GetTranslation("TXT_GAME_BEST"),
            PlayerData.Instance.GetBestScore(_mode.id));
    }

    /// <summary>Without adverts there is no banner below: the button moves down to the middle.</summary>
    public void CenterPlayButton()
    {
        if (playButton != null) playButton.AnchoredPosition = CenteredPlayButton;
        // Only the height follows: a button at (120, 20) ends at (120, 60), still beside play.
        if (bonusButton != null) bonusButton.AnchoredPosition = bonusButton.AnchoredPosition with { Y = CenteredPlayButton.Y };
    }

    public void CALLBACK_BUTTON_Play() => HomeManager.Instance?.Play(false);

    public void CALLBACK_BUTTON_PlayBonus() => HomeManager.Instance?.BonusPlayButtonClick();

    public void CALLBACK_BUTTON_PlayBigger() => KorvaneServiceLocator.Ads?.ShowRV(completed =>
    {
        // A video that was not completed starts no match.
        if (completed) HomeManager.Instance?.PlayBigger();
    }, AnalyticsController.RV_Play_Bigger);
}
