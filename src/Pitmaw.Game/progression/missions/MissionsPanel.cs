using System.Globalization;
using Pitmaw.Engine;
using Pitmaw.Progression.Achievements;
using Pitmaw.Services;
using Pitmaw.Services.Analytics;
using Pitmaw.Services.Settings;
using Pitmaw.Services.Texts;

namespace Pitmaw.Progression.Missions;

/// <summary>
/// The current mission on the home screen: its text, a bar of the progress made while it is current, and either a
/// skip by video or, once reached, the claim that opens the award panel. The list is cyclic.
/// </summary>
public sealed class MissionsPanel : Component
{
    /// <summary>Settings key of the index of the current mission (−1 before the first).</summary>
    public const string MISSION_INDEX_KEY = "Mission";
    public const string MISSION_KEY = MissionProgress.MISSION_KEY;

    /// <summary>The missions in order (authored); the authored list is used when none is set.</summary>
    public Mission[] allMissions = [];
    public UIImage? progressBar;
    public UIText? progressLabel;
    public UIText? descriptionLabel;
    public UIButton? skipButton;
    public UIButton? claimButton;
    public MissionAwardPanel? awardPanel;

    public static bool MissionsEnabled => ABTestLoader.Instance.generalConfig.IsMissionsEnabled;

    public int CurrentIndex => StoredNumber.Read(Stores.Settings, MISSION_INDEX_KEY, -1, int.MaxValue, -1);

    public Mission? CurrentMission => CurrentIndex >= 0 && CurrentIndex < allMissions.Length ? allMissions[CurrentIndex] : null;

    public int CurrentAmount => CurrentMission is { } m ? MissionProgress.Get(m.achievementKey) : 0;

    public bool IsFinished => CurrentMission is { } m && CurrentAmount >= m.achievementThreshold;

    protected override void OnWake()
    {
        if (allMissions.Length == 0) allMissions = MissionList.Create();
        if (MissionsEnabled) awardPanel?.SceneObject.SetActive(false);
        else SceneObject.SetActive(false);
    }

    protected override void OnStart()
    {
        if (CurrentIndex < 0) StartNewMission();
        else if (CurrentMission == null)
        {
            // A stored index past a shorter list: start the list again rather than show nothing.
            Log.Warning($"MissionsPanel: stored mission {CurrentIndex} is not in the list of {allMissions.Length}; starting again");
            Stores.Settings.SetInt(MISSION_INDEX_KEY, -1);
            StartNewMission();
        }
        else CheckMission();
    }

    public void StartNewMission()
    {
        if (allMissions.Length == 0) return;
        var index = CurrentIndex + 1;
        if (index >= allMissions.Length) index = 0;
        Stores.Settings.SetInt(MISSION_INDEX_KEY, index);
        Log.Info("start mission: " + index.ToString(CultureInfo.InvariantCulture));
        MissionProgress.Clear(allMissions[index].achievementKey);
        Stores.Settings.Save();
        UpdateDisplay(false);
    }

    public void CheckMission() => UpdateDisplay(IsFinished);

    private void UpdateDisplay(bool finished)
    {
        if (CurrentMission is not { } mission) return;
        if (descriptionLabel != null) descriptionLabel.Text = DescriptionOf(mission);
        var threshold = Math.Max(1, mission.achievementThreshold);
        var shown = Math.Clamp(CurrentAmount, 0, threshold);
        if (progressBar != null) progressBar.FillAmount = shown / (float)threshold;
        if (progressLabel != null) progressLabel.Text = $"{shown}/{mission.achievementThreshold}";
        claimButton?.SceneObject.SetActive(finished);
        skipButton?.SceneObject.SetActive(!finished);
    }

    public static string DescriptionOf(Mission mission) =>
        LocalizationManager.GetTranslation(mission.description)
            .Replace(Achievement.OBJECTIVE_MARK, GenericHoleAchievement.FormatObjective(mission.achievementThreshold));

    public void CALLBACK_BUTTON_Skip()
    {
        if (IsFinished || CurrentMission is not { } skipped) return;
        var ads = KorvaneServiceLocator.Ads;
        if (ads == null)
        {
            Log.Warning("MissionsPanel: no advert service, the mission cannot be skipped");
            return;
        }
        ads.ShowRewarded(AnalyticsController.RV_SkipMission, success =>
        {
            // A second tap while the first video played must not skip two missions.
            if (success && CurrentMission == skipped && !IsDestroyed) StartNewMission();
        });
    }

    public void CALLBACK_BUTTON_Claim()
    {
        if (!IsFinished || CurrentMission is not { } mission || awardPanel == null) return;
        awardPanel.Show(this, mission);
    }
}
