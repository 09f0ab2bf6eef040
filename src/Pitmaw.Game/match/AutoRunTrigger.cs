using Pitmaw.Engine;

namespace Pitmaw.Match;

/// <summary>A trigger volume that can release auto-run on contact; nothing assigns the action yet.</summary>
public sealed class AutoRunTrigger : Component
{
    public Action? disableAutoRun;

    protected override void OnTriggerEntered(Collider other) => disableAutoRun?.Invoke();
    protected override void OnTriggerStaying(Collider other) => disableAutoRun?.Invoke();
}
