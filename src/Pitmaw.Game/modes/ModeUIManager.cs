using Pitmaw.Engine;

namespace Pitmaw.Modes;

/// <summary>What the three mode interfaces share around <see cref="BaseUIManager"/>: their own typed instance.</summary>
public abstract class ModeUIManager<TSelf> : BaseUIManager where TSelf : ModeUIManager<TSelf>
{
    /// <summary>The running interface of this mode.</summary>
    public static TSelf? Instance => Runtime.Current?.Registry.Live<TSelf>();

    /// <summary>Whether this interface serves the half-time and extra-time panels, and so is the base's instance.</summary>
    protected virtual bool ServesTheClockPanels => true;

    protected override void OnWake()
    {
        if (ServesTheClockPanels) base.OnWake();
        SceneObject.Runtime.Registry.Set((TSelf)this);
    }

    protected override void OnRemoved()
    {
        if (ServesTheClockPanels) base.OnRemoved();
        SceneObject.Runtime.Registry.Remove((TSelf)this);
    }
}
