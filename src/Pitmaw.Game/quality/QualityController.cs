using Pitmaw.Engine;
using Pitmaw.Services;

namespace Pitmaw.Quality;

/// <summary>
/// Chooses the start-up graphics level from the device table when it wakes. A software renderer may not be raised
/// above it later by the frame-rate control: its frames are cheap early in a match and costly once the whole town
/// is in view, on the same processors that run the game. A level named on the command line wins over both.
/// </summary>
public sealed class QualityController : Component
{
    public const int TARGET_FRAME_RATE = 60;

    public QualityConfig config = DesktopQualityTable.Create();

    /// <summary>The engine level the command line asks for, or null when the device and the frame rate decide.</summary>
    public static int? ForcedLevel(GraphicsQuality quality)
    {
        var name = LaunchOptions.Instance.Quality;
        if (string.IsNullOrWhiteSpace(name)) return null;
        for (var i = 0; i < quality.Presets.Count; i++)
            if (string.Equals(quality.Presets[i].Name, name.Trim(), StringComparison.OrdinalIgnoreCase)) return i;
        Log.Warning($"Quality level '{name}' unknown; the device decides.");
        return null;
    }

    protected override void OnWake()
    {
        Time.TargetFrameRate = TARGET_FRAME_RATE;
        var quality = GraphicsQuality.Of(SceneObject.Runtime);
        Log.Info($"Device: {quality.Device}");
        if (ForcedLevel(quality) is { } forced)
        {
            quality.SetLevel(forced);
            Log.Info($"Quality level forced to {quality.NameOf(forced)} from the command line.");
            return;
        }
        var level = config.GetQualityLevel(quality.Device);
        quality.SetLevel(EngineLevel(level));
        if (quality.Device.IsSoftwareRenderer) quality.Ceiling = quality.Level;
        Log.Info($"Setting quality level: {level}");
    }

    /// <summary>The engine preset a device level starts on: the two weakest share the lowest.</summary>
    public static int EngineLevel(QualityLevel level) => Math.Clamp((int)level - 1, 0, 4);
}
