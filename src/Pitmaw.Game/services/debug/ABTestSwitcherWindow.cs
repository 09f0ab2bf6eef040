/*
 * Builds and drives a debug window whose screens are created on the first Show: one for each A/B
 * test, then the cheat screen last. Show refreshes the load status, cohort and cheat amounts each
 * time, while OnFrame keeps the advert lines current as long as the window is open. GoLeft and
 * GoRight page through the same screen list with _current as the shared index. Picking a cohort
 * saves an override in the settings and redraws the cohort labels. The three template functions
 * must be set before the first Show.
 */
using Pitmaw.Engine;
using Pitmaw.Modes;
using Pitmaw.Progression;
using Pitmaw.Progression.Skins;
using Pitmaw.Services.Features;
using Pitmaw.Services.Sdk;
using Pitmaw.Services.Settings;
using Pitmaw.Quality;

namespace Pitmaw.Services.Debug;

/// <summary>
/// The tester's window: where the remote configuration came from, the debug id and cohort, the advert inventory, one
/// screen per A/B test to pick a cohort, and a screen of cheats. A release run removes it as soon as it starts.
/// </summary>
public sealed class ABTestSwitcherWindow : Component
{
    public const string NONE = "NONE";
    public const string RANK = "RANK";
    public const string GOLD = "GOLD";
    public const string SKINS = "SKINS";
    /// <summary>
    /// Amount that one press of the GOLD row takes from or adds to the player's TotalMass.
    /// </summary>
    public const double GOLD_STEP = 500;
    public static readonly Color LOADED_CACHE_COLOR = Color.FromHex("#3D8BFF");
    public static readonly Color LOADED_COLOR = Color.FromHex("#3FC46A");
    public static readonly Color ERROR_COLOR = Color.FromHex("#E8453C");
    private static readonly Color QuietColor = Color.FromHex("#5A6388");

    /// <summary>What <see cref="Show"/> and <see cref="CloseClick"/> switch.</summary>
    public SceneObject? window;
    public UIImage? statusImage;
    public UIText? statusText;
    public UIText? debugIdText;
    public UIText? adText;
    public UIText? bannerText;
    public UIText? cohortText;

    /// <summary>Makes an empty test screen (hidden) in the window.</summary>
    public Func<ABTestScrollView>? testScreenTemplate;
    /// <summary>Makes the cheat screen (hidden) in the window.</summary>
    public Func<SceneObject>? cheatScreenTemplate;
    /// <summary>Makes one cheat row on the cheat screen, at its place in the list.</summary>
    public Func<SceneObject, int, CheatPanel>? cheatPanelTemplate;

    private readonly List<SceneObject> _screens = new();
    private readonly List<CheatPanel> _cheatPanels = new();
    /// <summary>
    /// Holds the buttons of all tests together, so ShowCohort can recolour them in one pass by
    /// comparing cohort names.
    /// </summary>
    private readonly List<(UIImage Image, string Cohort)> _cohortButtons = new();
    /// <summary>
    /// Index into _screens. It survives closing, so the window reopens on the screen last viewed.
    /// </summary>
    private int _current;
    private bool _initialised;

    public bool IsShown => window?.ActiveSelf == true;
    public IReadOnlyList<SceneObject> Screens => _screens;
    public int CurrentScreen => _current;
    public IReadOnlyList<CheatPanel> CheatPanels => _cheatPanels;

    protected override void OnStart()
    {
        // Outside a development build the whole scene object goes, not just this component.
        if (!DevelopmentBuild.IsOn) SceneObject.Destroy(SceneObject);
    }

    public void Show(SceneObject? caller)
    {
        // The stored number picks colour and text together; a missing key reads as 0 and so shows
        // ERROR, as does any value other than 1 or 2.
        var (color, text) = Stores.Files.Get(ABTestLoader.CONFIGS_LOADED, 0) switch
        {
            2 => (LOADED_CACHE_COLOR, "LOADED CACHE"),
            1 => (LOADED_COLOR, "LOADED"),
            _ => (ERROR_COLOR, "ERROR"),
        };
        if (statusImage != null) statusImage.Color = color;
        if (statusText != null) statusText.Text = text;
        ShowCohort();
        if (!_initialised) Initialise();
        // Must follow Initialise: the templates make their screens hidden, and this call activates
        // the current one.
        ShowOnly(_current);
        // Rank and gold can change while the window is closed, so each row reads its amount again
        // on every opening.
        foreach (var panel in _cheatPanels) panel.refresh?.Invoke();
        window?.SetActive(true);
        Log.Info($"ABTestSwitcherWindow: shown by {caller?.Name ?? "nobody"}");
    }

    public void CloseClick() => window?.SetActive(false);

    /// <summary>
    /// Adding the count before the remainder keeps the index from going negative: with 4 screens,
    /// going left from 0 gives (0 - 1 + 4) % 4 = 3. Math.Max avoids a division by zero while no
    /// screen exists yet.
    /// </summary>
    public void GoLeft() => ShowOnly((_current - 1 + _screens.Count) % Math.Max(_screens.Count, 1));

    /// <summary>
    /// Wraps from the last screen to the first: with 4 screens, 3 becomes 4 % 4 = 0.
    /// </summary>
    public void GoRight() => ShowOnly((_current + 1) % Math.Max(_screens.Count, 1));

    protected override void OnFrame()
    {
        // Availability is asked for again each frame, but only while the window is visible.
        if (!IsShown) return;
        if (adText != null)
            adText.Text = $"RV = {Mardrel.IsRewardedVideoAvailable()} , FS = {Mardrel.IsInterstitialAvailable()}";
        if (bannerText != null) bannerText.Text = $"BANNER = {Mardrel.IsBannerAvailable()}";
    }

    private void ShowCohort()
    {
        var id = ABTestController.Instance?.GetUID();
        if (debugIdText != null) debugIdText.Text = "DEBUG ID: " + (string.IsNullOrEmpty(id) ? NONE : id);
        var cohort = ABTestController.Cohort;
        if (cohortText != null) cohortText.Text = "COHORT: " + (string.IsNullOrEmpty(cohort) ? NONE : cohort);
        // Highlights the button named like the current cohort and greys the others. Before
        // Initialise has run the list is empty and only the labels change.
        foreach (var (image, name) in _cohortButtons) image.Color = name == cohort ? LOADED_COLOR : QuietColor;
    }

    private void Initialise()
    {
        _initialised = true;
        // The tests are read once, on the first Show; with no controller the list is empty and
        // only the cheat screen is made.
        foreach (var test in ABTestController.Instance?._abTest._tests ?? [])
        {
            var screen = testScreenTemplate!();
            if (screen.header != null) screen.header.Text = test.Title;
            foreach (var group in test._tests)
            {
                // Each pass of the loop has its own group variable, so every button picks its own
                // cohort.
                var button = screen.AddButton(group.TestName, () => PickCohort(group.TestName));
                _cohortButtons.Add((button.GetComponent<UIImage>()!, group.TestName));
            }
            _screens.Add(screen.SceneObject);
        }
        var cheats = cheatScreenTemplate!();
        _screens.Add(cheats);
        AddCheat(cheats, RANK, () => RankManager.Instance?.ReduceRank(), () => RankManager.Instance?.IncreaseRank(),
            () => RankManager.Instance?.CachedRank ?? 0);
        AddCheat(cheats, GOLD, () => PlayerData.Instance.TotalMass -= GOLD_STEP, () => PlayerData.Instance.TotalMass += GOLD_STEP,
            () => PlayerData.Instance.TotalMass);
        // Minus locks all skins and add unlocks them all; there is no amount to read, so the row
        // is always refreshed with -1.
        AddCheat(cheats, SKINS, () => SkinManager.Instance?.LockAllSkins(), () => SkinManager.Instance?.UnlockAllSkins(), () => -1);
        // Show has already called this, but before the buttons existed, so it runs again to colour
        // them.
        ShowCohort();
    }

    private void AddCheat(SceneObject screen, string name, Action minus, Action add, Func<double> amount)
    {
        // The count before adding is the row's place: RANK gets 0, GOLD 1 and SKINS 2.
        var panel = cheatPanelTemplate!(screen, _cheatPanels.Count);
        panel.FillIn(name);
        panel.minus = minus;
        panel.add = add;
        // Calls amount() on every refresh rather than storing its result, so the row follows the
        // live value.
        panel.refresh = () => panel.UpdateAmount(amount());
        _cheatPanels.Add(panel);
    }

    // Only shown here: the remote records of the run stay what the configuration delivered.
    private void PickCohort(string cohort)
    {
        Stores.Settings.SetString(ABTestController.OVERRIDE_PLAYER_PREF, cohort);
        Stores.Settings.Save();
        Log.Info($"ABTestSwitcherWindow: cohort '{cohort}' picked");
        ShowCohort();
    }

    private void ShowOnly(int index)
    {
        _current = index;
        // Sets every screen's state, not just the old and new ones, so exactly one stays active
        // for a valid index.
        for (var i = 0; i < _screens.Count; i++) _screens[i].SetActive(i == index);
    }
}
