using Pitmaw.Engine;

namespace Pitmaw.Quality;

/// <summary>
/// The run-wide quality holder: detail levels bound, the start-up level chosen, the frame-rate control and the
/// level-of-detail manager. Added by the first scene (and by a game scene opened directly); a second call finds it there.
/// </summary>
public static class QualityObjects
{
    public const string OBJECT_NAME = "[QUALITY]";

    public static void Add()
    {
        if (SimpleQualityControl.Instance != null || Runtime.Current?.FindComponent<SimpleQualityControl>() != null) return;
        var holder = new SceneObject(OBJECT_NAME);
        holder.KeepAlive();
        holder.AddComponent<Lowest_Quality_At_Start>();
        holder.AddComponent<QualityController>();
        holder.AddComponent<SimpleQualityControl>();
        holder.AddComponent<AutomaticLODManager>();
    }
}
