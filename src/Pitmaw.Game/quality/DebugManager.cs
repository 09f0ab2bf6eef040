using Pitmaw.Services;

namespace Pitmaw.Quality;

/// <summary>The holder of the tester's tools in a development run: one for the run, kept across scene loads.</summary>
public sealed class DebugManager : RunWideManager<DebugManager>
{
    /// <summary>The run's DebugManager; null when the run has none or it was removed.</summary>
    public static DebugManager? Instance => Live;

    public const string OBJECT_NAME = "[DEBUG]";

    /// <summary>Nothing is authored on it; the tools are its children.</summary>
    public sealed class EditorReferences;

    public EditorReferences references = new();
}
