using System.Globalization;

namespace Pitmaw.Engine;

/// <summary>Physical memory of the machine in megabytes, as the operating system reports it.</summary>
internal static class SystemMemory
{
    public static int Megabytes()
    {
        if (OperatingSystem.IsLinux() && FromMeminfo() is { } linux) return linux;
        // Elsewhere the runtime's figure: physical memory, or the container's limit when lower.
        var bytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        return (int)Math.Min(int.MaxValue, bytes / (1024 * 1024));
    }

    // "MemTotal:  24677380 kB"
    private static int? FromMeminfo()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/meminfo"))
            {
                if (!line.StartsWith("MemTotal:", StringComparison.Ordinal)) continue;
                var digits = new string(line.Where(char.IsAsciiDigit).ToArray());
                return long.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var kb) ? (int)Math.Min(int.MaxValue, kb / 1024) : null;
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return null;
    }
}
