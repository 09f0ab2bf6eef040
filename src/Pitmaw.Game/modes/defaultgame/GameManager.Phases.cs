using System.Collections;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Services.Settings;

namespace Pitmaw.Modes.defaultgame;

public sealed partial class GameManager
{
    /// <summary>Seconds left of the running frenzy or chase phase; 0 when none runs.</summary>
    public float PhaseRemaining { get; private set; }

    /// <summary>The player's frenzy: bigger and faster for a while. Only from the normal mode.</summary>
    public void StartFrenzy() => StartRoutine(FrenzyRoutine());

    /// <summary>The player's chase: every rival shrinks to half the player's level for a while.</summary>
    public void StartChase() => StartRoutine(ChaseRoutine());

    private IEnumerator FrenzyRoutine()
    {
        var player = _currentHole;
        if (player == null || player.HoleMode != HoleModeEnum.NormalMode) yield break;
        Ui.OnStartFrenzy();
        player.SetSpecialSkin(references.playerFrenzyModeSkin);
        player.SetMode(HoleModeEnum.FrenzyMode);
        player.SetLevel(player.Level, true, 0);
        yield return RunPhase(ABTestLoader.Instance.blackHoleConfig.FrenzyModeTime);
        Ui.OnEndFrenzy();
        player.SetMode(HoleModeEnum.NormalMode);
        player.SetLevel(player.Level, true, 0);
        SetChaseTransparency(false);
    }

    private IEnumerator ChaseRoutine()
    {
        var player = _currentHole;
        if (player == null || player.HoleMode != HoleModeEnum.NormalMode) yield break;
        player.SetSpecialSkin(references.playerChaseModeSkin);
        player.SetMode(HoleModeEnum.ChaseMode);
        player.SetLevel(player.Level, true, 0);
        SetChaseTransparency(true);
        Ui.OnStartChase();
        var weak = WeakLevel(player.Level);
        var remembered = new List<(Hole Hole, int Level)>();
        foreach (var hole in _currentHoles)
        {
            if (hole == player) continue;
            remembered.Add((hole, hole.Level));
            hole.SetSpecialSkin(references.opponentChaseModeSkin);
            hole.SetMode(HoleModeEnum.WeakOpponentMode);
            hole.SetLevel(weak, true, 0);
        }
        yield return RunPhase(ABTestLoader.Instance.blackHoleConfig.ChaseModeTime);
        // Levels gained or lost while weakened are discarded.
        foreach (var (hole, level) in remembered)
        {
            hole.SetMode(HoleModeEnum.NormalMode);
            hole.SetLevel(level, true, 0);
        }
        Ui.OnEndChase();
        player.SetMode(HoleModeEnum.NormalMode);
        player.SetLevel(player.Level, true, 0);
        SetChaseTransparency(false);
    }

    /// <summary>Half the player's level, halves to even, kept within 1..20.</summary>
    public static int WeakLevel(int playerLevel) =>
        Math.Clamp((int)Math.Round(playerLevel * 0.5, MidpointRounding.ToEven), 1, Hole.HOLE_LEVEL_MAX);

    /// <summary>Counts a phase down frame by frame, filling the frenzy panel with the share left.</summary>
    private IEnumerator RunPhase(float seconds)
    {
        PhaseRemaining = seconds;
        while (PhaseRemaining > 0)
        {
            Ui.SetPhaseFill(seconds > 0 ? PhaseRemaining / seconds : 0);
            yield return null;
            PhaseRemaining -= Time.DeltaTime;
        }
        PhaseRemaining = 0;
    }

    /// <summary>Cheat: starts whichever phase is switched on.</summary>
    public void CheatStartBlackhole()
    {
        var phases = ABTestLoader.Instance.blackHoleConfig;
        if (phases.FrenzyModeEnabled && Ui.IsFrenzyPanelShown)
        {
            Ui.CheatPhase();
            StartFrenzy();
        }
        else if (phases.ChaseModeEnabled)
        {
            Ui.CheatPhase();
            StartChase();
        }
    }
}
