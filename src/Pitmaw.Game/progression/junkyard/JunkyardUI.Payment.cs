using System.Collections;
using Pitmaw.Engine;
using Pitmaw.Services.Sound;

namespace Pitmaw.Progression.Junkyard;

public sealed partial class JunkyardUI
{
    /// <summary>Seconds the counter takes to count one payment up.</summary>
    public const float COUNT_UP_SECONDS = 2f;
    public const float AFTER_COUNT_UP_SECONDS = 0.5f;
    public const float SECOND_PAYMENT_PAUSE = 2.5f;

    /// <summary>The video was watched: the pile drops in again and the match's mass is paid a second time.</summary>
    private void PayAgain()
    {
        RVUsed = true;
        references.pileAnimator?.SetTrigger(JunkPileGraph.TRIGGER_CLONE);
        references.smashButton?.SceneObject.SetActive(false);
        ReadMasses();
        if (_nextSkin != null) FillBarToPoint((float)Progress(_currentMass), (float)Progress(_currentMass + _collectedMass));
        else if (references.barFill is { } fill) FillBarToPoint(fill.FillAmount, MathF.Min(1, fill.FillAmount * 2));
        StartRoutine(CountUp(SECOND_PAYMENT_PAUSE, UnlockCheck));
    }

    private bool _countingUp;

    private IEnumerator AfterCountUp(Action then)
    {
        yield return new WaitWhile(() => _countingUp);
        then();
    }

    private IEnumerator CountUp(float pause, Action? followUp)
    {
        _countingUp = true;
        yield return new WaitForSeconds(pause);
        StartRoutine(CoinVibrations());
        var from = _currentMass;
        var progress = 0f;
        while (progress < 1)
        {
            progress = MathF.Min(1, progress + SceneObject.Runtime.Time.DeltaTime / COUNT_UP_SECONDS);
            WriteCounter(from + _collectedMass * progress);
            yield return null;
        }
        // Paid on the stored total, which a payment still counting up elsewhere cannot have read stale.
        var profile = PlayerData.Instance;
        profile.TotalMass += _collectedMass;
        Stores.Files.Save();
        WriteCounter(profile.TotalMass);
        if (_nextSkin != null && _nextSkinPrice <= profile.TotalMass) SkinUnlocked = true;
        _countingUp = false;
        yield return new WaitForSeconds(AFTER_COUNT_UP_SECONDS);
        followUp?.Invoke();
    }

    private IEnumerator CoinVibrations()
    {
        var end = SceneObject.Runtime.Time.GameTime + COUNT_UP_SECONDS;
        while (SceneObject.Runtime.Time.GameTime < end)
        {
            VibrationUtils.Vibrate(VibrationType.Medium);
            yield return null;
        }
    }

    /// <summary>One skin per screen, even when the total passed several thresholds; then the way home.</summary>
    private void UnlockCheck()
    {
        if (SkinUnlocked && Skins.GetNextSkin() is { } skin)
        {
            foreach (var image in references.unlockPopupImages) image.Sprite = skin.skinIcon;
            Skins.UnlockNextSkin();
            UnlockedSkin = skin;
            references.unlockPopup?.SetActive(true);
        }
        references.continueButton?.SceneObject.SetActive(true);
    }
}
