namespace Pitmaw.Match.Lifecycle;

public abstract partial class BaseGameManager
{
    /// <summary>The tag of the map object holding the chase power-ups.</summary>
    public const string POWER_UPS_TAG = "PowerUps";

    /// <summary>Swallowing a power-up starts this match's chase phase (only the timer match, with the chase on).</summary>
    public virtual bool OffersChase => false;

    /// <summary>
    /// The map's power-ups stay only in a match that offers the chase: anywhere else they would promise what never
    /// comes.
    /// </summary>
    protected void KeepPowerUps()
    {
        if (OffersChase || SceneObject.Runtime.FindWithTag(POWER_UPS_TAG) is not { } root) return;
        foreach (var powerUp in root.Children) powerUp.SetActive(false);
    }
}
