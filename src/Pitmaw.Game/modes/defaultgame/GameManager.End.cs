using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Progression;

namespace Pitmaw.Modes.defaultgame;

public sealed partial class GameManager
{
    /// <summary>The final ranking, best first, once the match has ended.</summary>
    public IReadOnlyList<Hole> FinalRanking { get; private set; } = Array.Empty<Hole>();
    /// <summary>The player's final place (0-based), or −1 before the end.</summary>
    public int FinalPlace { get; private set; } = -1;
    /// <summary>The match ended with the player swallowed.</summary>
    public bool EndedEaten { get; private set; }

    public override bool PlayerWon => FinalPlace == 0 && !EndedEaten;

    public override int PlayerPlace => FinalPlace;

    /// <summary>
    /// Ends the match once: ranks the holes by points, pays the stars of the player's place, keeps the best score,
    /// reports the end and shows the game over. <paramref name="position"/> is −1 from every caller.
    /// </summary>
    public override void GameEnd(bool eaten, int position)
    {
        if (_hasGameEnded) return;
        _currentHoles.Sort((a, b) => b.Points - a.Points);
        var place = _currentHole == null ? -1 : _currentHoles.IndexOf(_currentHole);
        base.GameEnd(false, place);
        _hasGameEnded = true;
        foreach (var hole in _currentHoles)
            if (hole.GetComponent<HoleController>() is { } controller) controller.CanMove = false;
        FinalRanking = _currentHoles.ToArray();
        FinalPlace = place;
        EndedEaten = eaten;
        Ui.SetLeaderboard(FinalRanking);
        _reward = GetStarRewardByRank(place);
        PayStars(_reward);
        Ui.OnGameEnd(eaten, place);
        CountFirstPlace();
        KeepBestScore();
        CheckEndGameAchievements();
        ReportGameEnd(eaten, position);
        if (PlayerData.Instance.Vibrations) Services.Sound.VibrationUtils.StrongVibrate();
        if (IsEventMatch) WrapUpEvent();
        ReportEnded();
    }

    private void KeepBestScore()
    {
        if (_currentHole == null || GameModeId.Length == 0) return;
        var profile = PlayerData.Instance;
        if (profile.GetBestScore(GameModeId) >= _currentHole.Points) return;
        profile.SetBestScore(GameModeId, _currentHole.Points);
        profile.SaveData();
    }

    /// <summary>One line a tester can read: each hole's place, name, points, level, and the player's kills and stars.</summary>
    public override string Summary()
    {
        var rows = FinalRanking.Select((h, i) =>
            $"{i + 1}. {h.Pseudo}{(h.IsLocalPlayer ? " (you)" : "")} {h.Points} pts L{h.Level}");
        return $"Timer match over after {Clock?.SecondsPlayed ?? 0} s: {string.Join("; ", rows)} | " +
               $"player place {FinalPlace + 1}, kills {_killCount}, deaths {_deathCount}, stars {_reward}";
    }
}
