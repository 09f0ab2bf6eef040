namespace Pitmaw.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>One logged line.</summary>
public readonly record struct LogLine(LogLevel Level, string Message);

/// <summary>
/// The engine's log. Lines go to the console, to an optional log file, and to any capture a test opened.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static readonly List<List<LogLine>> Captures = new();
    private static StreamWriter? _file;

    /// <summary>Whether lines are echoed to the console (hosts turn it off for quiet benchmarks).</summary>
    public static bool ToConsole { get; set; } = true;

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        lock (Gate)
        {
            foreach (var c in Captures) c.Add(new LogLine(level, message));
            var text = level == LogLevel.Info ? message : $"[{level}] {message}";
            if (ToConsole) Console.WriteLine(text);
            _file?.WriteLine($"{DateTime.UtcNow:O} {text}");
        }
    }

    /// <summary>Appends every later line to <paramref name="path"/> until <see cref="CloseFile"/>.</summary>
    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            _file?.Dispose();
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                _file = new StreamWriter(path, append: true) { AutoFlush = true };
            }
            catch (Exception e)
            {
                _file = null;
                Console.WriteLine($"[Warning] log file unavailable: {e.Message}");
            }
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    /// <summary>Collects lines written while the returned capture is open.</summary>
    public static LogCapture Capture()
    {
        var lines = new List<LogLine>();
        lock (Gate) Captures.Add(lines);
        return new LogCapture(lines, () => { lock (Gate) Captures.Remove(lines); });
    }
}

public sealed class LogCapture : IDisposable
{
    private readonly List<LogLine> _lines;
    private readonly Action _close;

    internal LogCapture(List<LogLine> lines, Action close)
    {
        _lines = lines;
        _close = close;
    }

    public IReadOnlyList<LogLine> Lines => _lines;
    public bool Contains(string fragment) => _lines.Any(l => l.Message.Contains(fragment, StringComparison.Ordinal));
    public bool Contains(LogLevel level, string fragment) =>
        _lines.Any(l => l.Level == level && l.Message.Contains(fragment, StringComparison.Ordinal));
    public void Dispose() => _close();
}
