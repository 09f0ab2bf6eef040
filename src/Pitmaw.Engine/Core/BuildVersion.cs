using System.Reflection;

namespace Pitmaw.Engine;

/// <summary>
/// The version of the program that is running, as the build stamped it: "1.2.0+&lt;commit&gt;" from a checkout,
/// plain "1.2.0" from a build made outside one.
/// </summary>
public static class BuildVersion
{
    private static readonly Lazy<string> Stamped = new(Read);

    /// <summary>The whole stamp, version and commit, for logs, crash reports and files that must say who wrote them.</summary>
    public static string Text => Stamped.Value;

    /// <summary>The version without the commit.</summary>
    public static string Number => Text.Split('+')[0];

    /// <summary>The commit the build was made from, shortened, or null when the build did not know it.</summary>
    public static string? Commit => Text.Split('+') is [_, var commit, ..] && commit.Length > 0 ? commit[..Math.Min(12, commit.Length)] : null;

    // The program's own assembly: under a test runner that is the runner, so fall back to the engine's stamp.
    private static string Read()
    {
        var assembly = Assembly.GetEntryAssembly() ?? typeof(BuildVersion).Assembly;
        return assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
               ?? assembly.GetName().Version?.ToString(3) ?? "0.0.0";
    }
}
