using Pitmaw.Engine;
using Pitmaw.Home;
using Pitmaw.Progression.Daily;
using Pitmaw.Services.Sdk;
using Pitmaw.Scenes;

namespace Pitmaw.Harness.Scenes;

/// <summary>
/// Development scenes for the home screen's popups: the real start, then on the settled home screen the popup opens
/// as its button would open it. "ModePickerPopup": the mode picker. "SettingsOnHome": the settings popup.
/// "ControlsPopup": the controls screen over it. "DailyRewardsClaim": today's prize of a first run.
/// "DailyRewardsWeek": the week, once that prize is claimed. "ReplaysList": the saved replays.
/// </summary>
public abstract class HomePopupDemo : ISceneBuilder
{
    public static IEnumerable<ISceneBuilder> All() =>
        [new ModePickerPopupScene(), new SettingsOnHomeScene(), new ControlsPopupScene(), new DailyRewardsClaimScene(), new DailyRewardsWeekScene(),
        new ReplaysListScene()];

    public abstract string Name { get; }
    public int BuildIndex => -1;

    /// <summary>The presses, one per step; a step of null waits a frame.</summary>
    protected abstract IReadOnlyList<Action<HomeManager.EditorReferences>?> Steps { get; }

    public void Build(Scene scene)
    {
        new StartScene().Build(scene);
        var driver = new SceneObject("[HOME_POPUP_DEMO]");
        driver.KeepAlive();
        driver.AddComponent<Presser>().steps = Steps;
    }

    /// <summary>Once the home screen has settled: each step in turn, one a frame.</summary>
    private sealed class Presser : Component
    {
        public const float HOME_SETTLE_SECONDS = 0.8f;
        public IReadOnlyList<Action<HomeManager.EditorReferences>?> steps = [];
        private float _homeSince = -1;
        private int _step;

        protected override void OnFrame()
        {
            if (HomeManager.Instance is not { } home || _step >= steps.Count) return;
            // A fresh data folder is a first run: the consent question comes first.
            SceneObject.Runtime.Find(PanelScreens.CONSENT_ACCEPT)?.GetComponent<UIButton>()?.Click();
            if (_homeSince < 0) _homeSince = Time.RealTimeSinceStartup;
            if (Time.RealTimeSinceStartup - _homeSince < HOME_SETTLE_SECONDS) return;
            steps[_step++]?.Invoke(home.references);
        }
    }

    protected static IEnumerable<Action<HomeManager.EditorReferences>?> Wait(int frames) => Enumerable.Repeat<Action<HomeManager.EditorReferences>?>(null, frames);
}

public sealed class ModePickerPopupScene : HomePopupDemo
{
    public override string Name => "ModePickerPopup";
    protected override IReadOnlyList<Action<HomeManager.EditorReferences>?> Steps => [r => r.modes?.CALLBACK_BUTTON_OpenGameModes()];
}

public sealed class SettingsOnHomeScene : HomePopupDemo
{
    public override string Name => "SettingsOnHome";
    protected override IReadOnlyList<Action<HomeManager.EditorReferences>?> Steps => [r => r.settings?.CALLBACK_BUTTON_OpenSettings()];
}

public sealed class ControlsPopupScene : HomePopupDemo
{
    public override string Name => "ControlsPopup";
    protected override IReadOnlyList<Action<HomeManager.EditorReferences>?> Steps =>
        [r => r.settings?.CALLBACK_BUTTON_OpenSettings(), .. Wait(40), r => r.settings?.CALLBACK_BUTTON_OpenControls()];
}

public sealed class DailyRewardsClaimScene : HomePopupDemo
{
    public override string Name => "DailyRewardsClaim";
    protected override IReadOnlyList<Action<HomeManager.EditorReferences>?> Steps => [_ => DailyRewardsPanel.Instance?.HomeMenuBtnClick()];
}

public sealed class DailyRewardsWeekScene : HomePopupDemo
{
    public override string Name => "DailyRewardsWeek";
    protected override IReadOnlyList<Action<HomeManager.EditorReferences>?> Steps =>
        [_ => DailyRewardsPanel.Instance?.HomeMenuBtnClick(), .. Wait(60), _ => DailyRewardsPanel.Instance?.rewardPanel?.CALLBACK_BUTTON_Claim()];
}

public sealed class ReplaysListScene : HomePopupDemo
{
    public override string Name => "ReplaysList";
    protected override IReadOnlyList<Action<HomeManager.EditorReferences>?> Steps => [r => r.replays?.CALLBACK_BUTTON_OpenReplays()];
}
