namespace Pitmaw.Quality;

/// <summary>
/// The authored device table for desktops: old and basic integrated graphics are named outright, everything else is
/// judged by memory and processors.
/// </summary>
public static class DesktopQualityTable
{
    public static QualityConfig Create() => new()
    {
        androidLevels =
        [
            new QualitySetting { level = QualityLevel.VERY_LOW },
            new QualitySetting
            {
                level = QualityLevel.LOW, minMemory = 4_000, minCpuCount = 2,
                gpuModels = ["Intel(R) HD Graphics", "Intel HD Graphics", "GMA", "Mali", "Adreno", "PowerVR", "VideoCore"],
            },
            new QualitySetting
            {
                level = QualityLevel.MEDIUM, minMemory = 6_000, minCpuCount = 4,
                gpuModels = ["Intel(R) UHD Graphics", "Intel UHD Graphics", "Radeon(TM) Vega", "Radeon Vega"],
            },
            new QualitySetting { level = QualityLevel.HIGH, minMemory = 12_000, minCpuCount = 6 },
        ],
    };
}
