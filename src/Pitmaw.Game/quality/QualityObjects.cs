using Pitmaw.Engine;

namespace Pitmaw.Quality;

/// <summary>
/// The run-wide quality holder: detail levels bound, the start-up level chosen, the frame-rate control and the
/// level-of-detail manager; interface highlights follow the level from then on. Added by the first scene (and by a
/// game scene opened directly); a second call finds it there.
/// </summary>
public static class QualityObjects
{
    public const string OBJECT_NAME = "[QUALITY]";

    /// <summary>Whether the current run holds it.</summary>
    public static bool InRun => AutomaticLODManager.Instance != null;

    public static void Add()
    {
        if (SimpleQualityControl.Instance != null || Runtime.Current?.FindComponent<SimpleQualityControl>() != null) return;
        var holder = new SceneObject(OBJECT_NAME);
        holder.KeepAlive();
        holder.AddComponent<Lowest_Quality_At_Start>();
        holder.AddComponent<QualityController>();
        holder.AddComponent<SimpleQualityControl>();
        holder.AddComponent<AutomaticLODManager>();
        ImageMaterialQualityAdapter.FollowHighlights();
    }
}
