/*
 * Takes a hole through death and back. Die hides its tag and core, shrinks its pieces, turns its
 * triggers off and, when asked to respawn, starts DeathCountdown, which redraws the ring each
 * frame. At zero a rival's hole calls Respawn, while the local player's may instead wait on a
 * video or end the game. Respawn also cancels a running countdown, so it can be called early.
 */
using System.Collections;
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Services.Settings;
using Pitmaw.Services.Sound;

namespace Pitmaw.Match;

public partial class Hole
{
    public const float DEATH_DURATION = 5f;

    private bool _watchingVideo;
    private Routine? _deathCountdown;

    /// <summary>Fill of the countdown ring, 1 at death down to 0.</summary>
    public float DeathTimerFill { get; private set; }
    /// <summary>The digit on the ring: 5, 4, 3, 2, 1.</summary>
    public string DeathTimerText { get; private set; } = "";

    private void ShowCountdown(float remaining)
    {
        DeathTimerFill = remaining / DEATH_DURATION;
        // Rounds up to whole seconds left: 4.98 gives 5 and 0.3 gives 1. The clamp keeps the last
        // frame, where remaining drops below zero, at 1.
        DeathTimerText = ((int)MathF.Floor(GameMath.Clamp(remaining, 0, DEATH_DURATION) + 1)).ToString();
        if (references.deathTimerImage != null) references.deathTimerImage.FillAmount = DeathTimerFill;
        if (references.deathTimerText != null) references.deathTimerText.Text = DeathTimerText;
    }
    public bool IsWatchingVideo => _watchingVideo;

    private static IDeathPanel? DeathPanel => Runtime.Current?.FindComponent<IDeathPanel>();

    /// <summary>Kills the hole; with <paramref name="respawn"/> it comes back after the countdown.</summary>
    public void Die(bool respawn)
    {
        references.pseudoObject?.SetActive(false);
        references.core?.SceneObject.SetActive(false);
        foreach (var piece in references.sizePieces) ShrinkPiece(piece);
        SetTriggersActive(false);
        _currentSkin?.StopFX();
        // From here AddXp ignores experience and HoleCore.CanEat rejects this hole as eater or
        // victim.
        IsDead = true;
        _watchingVideo = false;
        if (!respawn) return;
        if (IsLocalPlayer)
        {
            DeathPanel?.ShowDeath();
            references.deathTimerObject?.SetActive(true);
            Sounds?.PlaySound(SoundNames.GAME_OVER);
        }
        // A repeated death restarts the countdown instead of running two at once.
        StopRoutine(_deathCountdown);
        _deathCountdown = StartRoutine(DeathCountdown());
    }

    private IEnumerator DeathCountdown()
    {
        var remaining = DEATH_DURATION;
        while (remaining > 0)
        {
            remaining -= Time.DeltaTime;
            ShowCountdown(remaining);
            yield return null;
        }
        // Cleared before Respawn, which would otherwise stop the very routine that is calling it.
        _deathCountdown = null;
        // The hole stays dead here until Respawn is called from elsewhere.
        if (IsLocalPlayer && _watchingVideo) yield break;
        if (IsLocalPlayer && ABTestLoader.Instance.generalConfig.ReviveWithRV)
        {
            references.deathTimerObject?.SetActive(false);
            BaseGameManager.Instance?.GameEnd(true, -1);
            yield break;
        }
        Respawn();
    }

    /// <summary>Brings the hole back in place at its level, points and experience unchanged.</summary>
    public void Respawn()
    {
        StopRoutine(_deathCountdown);
        _deathCountdown = null;
        IsDead = false;
        _currentSkin?.PlayFX();
        references.pseudoObject?.SetActive(true);
        references.core?.SceneObject.SetActive(true);
        references.deathTimerObject?.SetActive(false);
        SetTriggersActive(true);
        if (IsLocalPlayer) DeathPanel?.HideDeath();
        // Reapplies the same level, before the pieces grow to Size; this also raises
        // OnLevelChanged.
        SetLevel(Level, false, 0);
        foreach (var piece in references.sizePieces) GrowPiece(piece, Size);
    }

    /// <summary>The player is watching a video to revive: the countdown ends without deciding.</summary>
    public void WatchingRV() => _watchingVideo = true;

    private void SetTriggersActive(bool active)
    {
        foreach (var t in references.triggerObjects) t.SetActive(active);
    }
}
