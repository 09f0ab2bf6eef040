namespace Pitmaw.Engine;

public enum SceneLoadMode
{
    /// <summary>Every loaded scene goes (objects kept across scenes stay); the new scene becomes active.</summary>
    Single,
    /// <summary>The scene joins those loaded; the active scene stays.</summary>
    Additive,
}
