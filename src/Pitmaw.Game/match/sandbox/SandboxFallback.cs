using Pitmaw.Engine;

namespace Pitmaw.Match.Sandbox;

/// <summary>The floor far below the block: whatever reaches it fell off the map.</summary>
public class SandboxFallback : Component
{
    protected override void OnTriggerEntered(Collider other) =>
        other.GetComponentInParent<FallingObjectBehaviour>()?.ForceDisableObject();
}
