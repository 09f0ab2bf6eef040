using Pitmaw.Engine;

namespace Pitmaw.World.Movables;

/// <summary>A mover standing about plays one of its idle animations, drawn when it starts.</summary>
public sealed class MovableRandomIdle : Component
{
    [AuthoredData]
    public sealed class EditorReferences
    {
        public string[] idleAnimations = Array.Empty<string>();
    }

    public EditorReferences references = new();

    protected override void OnStart()
    {
        if (references.idleAnimations.Length == 0) return;
        GetComponent<MovableAnimation>()?.SetAnimation(references.idleAnimations[GameRandom.Range(0, references.idleAnimations.Length)]);
    }
}
