using Pitmaw.Engine;
using Pitmaw.Services.Settings;

namespace Pitmaw.Hud;

/// <summary>On the chronometer's end state: without a message or a boost offer, the panel moves on by itself.</summary>
public static class ChronoEndBehaviour
{
    public static void OnStateEnter(Animator animator)
    {
        var config = ABTestLoader.Instance.halfTimeConfig;
        if (!config.RVToGetBigger && !config.NoMessage) animator.SetBool(HalfTimeUI.CHRONO_TRIGGER, true);
    }
}
