/*
 * Runs the screen as a chain of steps, each revealing the controls for the next. OnStart picks the
 * pile, hides the buttons and reads the thresholds and masses that the bar, the counter and the
 * final report work from. An animation callback then shows the smash button, and its click starts
 * the fall, the bar, the count-up and a timer ending in SmashCompleted. That offers the video or a
 * refusal, which lead to PayAgain or UnlockCheck. CALLBACK_LoadGame finally reports the totals and
 * loads the home scene.
 */
using System.Globalization;
using Pitmaw.Engine;
using Pitmaw.Progression.Skins;
using Pitmaw.Scenes;
using Pitmaw.Services;
using Pitmaw.Services.Analytics;
using Pitmaw.Services.Sdk;
using Pitmaw.Services.Sound;
using Pitmaw.Services.Texts;
using Pitmaw.World;

namespace Pitmaw.Progression.Junkyard;

/// <summary>
/// After a match with the currency on: the match's mass becomes a pile of junk the player smashes into the hole,
/// the total counts up, the bar towards the next skin fills, a video can pay the mass a second time, and the skin
/// whose threshold the total reached unlocks. Runs from the moment it is active; continue leads home.
/// </summary>
public sealed partial class JunkyardUI : Component
{
    public const string SCENE_NAME = "Junkyard";
    public const string CRASH_KEY = "Pile Up Shown";
    /// <summary>Above this much mass the big pile plays.</summary>
    public const double BIG_PILE_MASS = 500;
    public const float SMASH_SECONDS = 2f;
    public const float BAR_SECONDS = 0.5f;
    public const int HOME_SCENE_INDEX = 1;

    public sealed class EditorReferences
    {
        public UIButton? smashButton;
        public UIButton? duplicateButton;
        public UIButton? noThanksButton;
        public UIButton? continueButton;
        public Animator? pileAnimator;
        public UIImage? nextSkinIcon;
        public UIImage? barFill;
        public List<UIImage> unlockPopupImages = new();
        public SceneObject? unlockPopup;
        public SceneObject? unlockBar;
        public UIImage? playerHole;
        public UIText? currencyCounter;
        public JunkyardAnimationGroup? city;
        public JunkyardAnimationGroup? sciFi;
        public JunkyardAnimationGroup? pirates;
    }

    public EditorReferences references = new();

    /// <summary>
    /// Null when the catalogue has no locked skin left; the icon is then hidden and the bar runs on
    /// random fills instead of thresholds.
    /// </summary>
    private SkinParameters? _nextSkin;
    private double _previousSkinPrice;
    private double _nextSkinPrice;
    /// <summary>
    /// Lifetime total as ReadMasses found it. The smash adds _collectedMass on top for the bar's
    /// target, so this has to stand for the total before the match's payment.
    /// </summary>
    private double _currentMass;
    private double _collectedMass;

    public bool SkinUnlocked { get; private set; }
    public bool RVUsed { get; private set; }
    /// <summary>The skin this screen unlocked, once it did.</summary>
    public SkinParameters? UnlockedSkin { get; private set; }

    // The junkyard scene always builds its skin manager first.
    private static SkinManager Skins =>
        SkinManager.Instance ?? throw new InvalidOperationException("The junkyard scene has no skin manager.");

    protected override void OnStart()
    {
        var r = references;
        Mardrel.SetCrashReportKey(CRASH_KEY, "@" + SceneObject.Runtime.Time.GameTime.ToString(CultureInfo.InvariantCulture));
        var profile = PlayerData.Instance;
        // The comparison is strict, so exactly 500 still plays the small pile; without a current
        // map the empty id selects the default group.
        ChoosePile(MapManager.Instance?.CurrentMap?.id ?? "", profile.CollectedMass > BIG_PILE_MASS);
        // Buttons start hidden so that no step can be taken early: the smash button returns
        // through ANIMCALLBACK_ShowSmashIt, the two choice buttons through SmashCompleted.
        r.duplicateButton?.SceneObject.SetActive(false);
        r.noThanksButton?.SceneObject.SetActive(false);
        r.continueButton?.SceneObject.SetActive(false);
        r.smashButton?.SceneObject.SetActive(false);
        r.unlockPopup?.SetActive(false);
        if (r.playerHole != null && Skins.GetSkinWithIndex(profile.Skin) is { } worn)
        {
            r.playerHole.Sprite = worn.skinIcon;
            r.playerHole.Color = worn.skinColor;
        }
        _nextSkin = Skins.GetNextSkin();
        if (_nextSkin != null)
        {
            r.unlockBar?.SetActive(true);
            if (r.nextSkinIcon != null) r.nextSkinIcon.Sprite = _nextSkin.skinIcon;
        }
        else r.nextSkinIcon?.SceneObject.SetActive(false);
        // Has to come before the counter and the bar, because both lines below use the fields it
        // fills.
        ReadMasses();
        WriteCounter(_currentMass);
        if (r.barFill != null) r.barFill.FillAmount = _nextSkin != null ? (float)Progress(_currentMass) : GameRandom.Range(0f, 1f);
    }

    private void ChoosePile(string mapId, bool big)
    {
        var r = references;
        // Any id other than the two named ones, the empty one included, falls back to the sciFi
        // group.
        var shown = mapId switch
        {
            "City" => r.city,
            "Pirates" => r.pirates,
            _ => r.sciFi,
        };
        // Walks all three groups so that exactly the chosen one stays active; SetAnim follows once
        // that group is switched on.
        foreach (var group in new[] { r.city, r.sciFi, r.pirates })
            group?.SceneObject.SetActive(group == shown);
        shown?.SetAnim(big);
    }

    private void ReadMasses()
    {
        // Both prices depend on the skin manager's unlocked index, so they are kept here as a
        // matching pair and go stale once another skin unlocks by mass.
        _previousSkinPrice = Skins.PreviousSkinPrice();
        _nextSkinPrice = Skins.CurrentSkinPrice();
        _currentMass = PlayerData.Instance.TotalMass;
        _collectedMass = PlayerData.Instance.CollectedMass;
    }

    /// <summary>The bar's fraction for a total mass: from the last skin's threshold to the next one's.</summary>
    public double Progress(double mass)
    {
        // With thresholds 100 and 300, a mass of 150 gives 50 / 200 = 0.25 and a mass of 400 is
        // clamped to 1. Equal or descending thresholds leave no positive span, so the bar counts
        // as full and nothing is divided by zero.
        var span = _nextSkinPrice - _previousSkinPrice;
        return span > 0 ? Math.Clamp((mass - _previousSkinPrice) / span, 0, 1) : 1;
    }

    private void WriteCounter(double mass)
    {
        if (references.currencyCounter != null) references.currencyCounter.Text = MassText.Format(mass);
    }

    public void FillBarToPoint(float start, float end)
    {
        if (references.barFill is not { } fill) return;
        // Ends any tween still running on the bar, which would otherwise keep writing the fill
        // against the new one.
        Tweens.Kill(fill.SceneObject);
        fill.FillAmount = start;
        fill.TweenFill(end, BAR_SECONDS);
    }

    public void ANIMCALLBACK_ShowSmashIt() => references.smashButton?.SceneObject.SetActive(true);

    public void ANIMCALLBACK_Vibrate() => VibrationUtils.Vibrate(VibrationType.Medium);

    public void ANIMCALLBACK_StrongVibrate() => VibrationUtils.StrongVibrate();

    public void CALLBACK_SmashItClick()
    {
        var r = references;
        // A hidden button means the smash has already begun, so a repeated click is dropped; with
        // no button assigned at all the click still goes through.
        if (r.smashButton is { SceneObject.ActiveSelf: false }) return;
        r.pileAnimator?.SetTrigger(JunkPileGraph.TRIGGER_FALL);
        r.smashButton?.SceneObject.SetActive(false);
        // The timer and the count-up started below run side by side, and SmashCompleted itself
        // waits if the counting is the slower one.
        Invoke(SmashCompleted, SMASH_SECONDS);
        // Both ends are measured on the same span, so a payment that passes the next threshold
        // simply stops at a full bar.
        if (_nextSkin != null) FillBarToPoint((float)Progress(_currentMass), (float)Progress(_currentMass + _collectedMass));
        else FillBarToPoint(0, _collectedMass > BIG_PILE_MASS ? GameRandom.Range(0.4f, 0.6f) : GameRandom.Range(0.2f, 0.4f));
        StartRoutine(CountUp(0.5f, null));
    }

    /// <summary>Offers the video once the smash has played and its payment is counted in.</summary>
    public void SmashCompleted()
    {
        // Retries itself through AfterCountUp, so the buttons and the analytics event appear only
        // when no count-up is running.
        if (_countingUp)
        {
            // A choice made before the count-up ends would read the total without this payment.
            StartRoutine(AfterCountUp(SmashCompleted));
            return;
        }
        KorvaneServiceLocator.Analytics?.RVButtonDisplayed(AnalyticsController.RV_Double_Gold);
        references.duplicateButton?.SceneObject.SetActive(true);
        references.noThanksButton?.SceneObject.SetActive(true);
    }

    public void CALLBACK_DoubleGold()
    {
        // Hidden before the video is requested, so neither choice can be tapped while it plays.
        HideChoice();
        var ads = KorvaneServiceLocator.Ads;
        // Without an advert service the flow continues as if the offer were declined; both buttons
        // are already gone, so returning alone would strand the player.
        if (ads == null)
        {
            UnlockCheck();
            return;
        }
        // Failure also has to lead on to UnlockCheck, since a skin may be due from the first
        // payment alone.
        ads.ShowRewarded(AnalyticsController.RV_Double_Gold, success =>
        {
            if (success) PayAgain();
            else UnlockCheck();
        });
    }

    public void CALLBACK_NoThanks()
    {
        HideChoice();
        UnlockCheck();
    }

    public void CALLBACK_LoadGame()
    {
        var after = PlayerData.Instance.TotalMass;
        // Works back from the paid total: 200 collected and doubled with a total of 900 gives 900
        // − 400 = 500 as the mass before.
        var before = after - _collectedMass * (RVUsed ? 2 : 1);
        KorvaneServiceLocator.Analytics?.PileUpShown(_collectedMass, before, after, RVUsed, SkinUnlocked);
        SceneLoader.LoadScene(HOME_SCENE_INDEX, SceneLoadMode.Single);
    }

    private void HideChoice()
    {
        references.duplicateButton?.SceneObject.SetActive(false);
        references.noThanksButton?.SceneObject.SetActive(false);
    }
}
