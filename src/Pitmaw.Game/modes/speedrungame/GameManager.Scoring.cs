using Pitmaw.Match;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Progression;
using Pitmaw.Services;
using Pitmaw.Services.Sound;

namespace Pitmaw.Modes.speedrungame;

public sealed partial class GameManager
{
    /// <summary>The share of the map swallowed at the end, 0..1; −1 before the end.</summary>
    public float FinalScore { get; private set; } = -1f;

    /// <summary>The share of the map's size points swallowed so far, 0..1 (0 on a map with nothing to swallow).</summary>
    public float Share => _totalPoints <= 0 || _currentHole == null ? 0f : Math.Clamp(_currentHole.Points / (float)_totalPoints, 0f, 1f);

    /// <summary>Every capture is the player's (the only hole), whatever hole the shaft recorded.</summary>
    protected override Hole? PaidHole(Hole? eater) => _currentHole;

    protected override void PayCapture(Hole player, FallingObjectBehaviour fob, FallingObject fo)
    {
        _fallingObjects.Remove(fo);
        // Experience by the object's size class; the points are its size points, the share's own measure.
        ScoreTables.Award(player, ScoreTables.PointsOfSize(fo.Points), fo.Points);
        RaiseCaptured(player, fo);
        Ui?.OnPlayerCapture(Math.Clamp(player.Points, 0, _totalPoints), _totalPoints, fo.Points);
        if (fo.ObjectType == FallingObjectType.Animal && fo.ObjectTags.Length >= 2)
            CheckAnimalsAchievement(fo.ObjectTags[0], fo.ObjectTags[1]);
        if (PlayerData.Instance.Vibrations) VibrationUtils.Vibrate(VibrationType.Medium);
        if (_totalPoints > 0 && player.Points >= _totalPoints) GameEnd(false, -1);
    }

    /// <summary>Ends the run once: the share, the best share of the mode, the stars of the threshold reached, the result screen.</summary>
    public override void GameEnd(bool eaten, int position)
    {
        if (_hasGameEnded) return;
        base.GameEnd(false, -1);
        _hasGameEnded = true;
        if (_currentHole?.GetComponent<HoleController>() is { } controller) controller.CanMove = false;
        FinalScore = Share;
        KeepBestScore();
        _reward = STAR_REWARD_TABLE[RewardIndex(FinalScore)];
        GameServices.Get<IRankRewards>()?.AddXpReward(_reward);
        Ui?.OnGameEnd(_currentHole, FinalScore);
        CheckEndGameAchievements();
        if (PlayerData.Instance.Vibrations) VibrationUtils.StrongVibrate();
        ReportEnded();
    }

    /// <summary>The first threshold, from the top, that the share reaches.</summary>
    public static int RewardIndex(float score)
    {
        for (var i = 0; i < STAR_REWARD_THRESHOLD_TABLE.Length; i++)
            if (score >= STAR_REWARD_THRESHOLD_TABLE[i]) return i;
        return STAR_REWARD_THRESHOLD_TABLE.Length - 1;
    }

    /// <summary>
    /// The share as the percentage kept for the best: floored to two decimals, never rounded up. Worked out from the
    /// whole numbers, so that 7 of 20 keeps 35.00 and not the 34.99 a floored floating-point share would give.
    /// </summary>
    public static float BestPercentage(int swallowed, int total) =>
        total <= 0 ? 0f : Math.Clamp((long)swallowed * 10000 / total, 0, 10000) / 100f;

    private void KeepBestScore()
    {
        if (GameModeId.Length == 0) return;
        var best = BestPercentage(_currentHole?.Points ?? 0, _totalPoints);
        var profile = PlayerData.Instance;
        if (profile.GetBestScore(GameModeId) >= best) return;
        profile.SetBestScore(GameModeId, best);
        profile.SaveData();
    }

    /// <summary>One line a tester can read: the share swallowed, the time used, the stars.</summary>
    public override string Summary()
    {
        var swallowed = _currentHole?.Points ?? 0;
        var level = _currentHole?.Level ?? 0;
        return FormattableString.Invariant($"Speed run over after {Clock?.SecondsPlayed ?? 0} s: swallowed {swallowed} of {_totalPoints} size points ({FinalScore * 100:0.00}%), player L{level}, stars {_reward}");
    }
}
