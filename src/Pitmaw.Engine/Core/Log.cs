namespace Pitmaw.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>One logged line.</summary>
public readonly record struct LogLine(LogLevel Level, string Message);

/// <summary>
/// The engine's log. Lines go to the console, to an optional log file, and to any capture opened on the thread
/// that writes them (a test hears its own run, not the ones beside it).
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    [ThreadStatic] private static List<List<LogLine>>? _captures;
    private static StreamWriter? _file;
    private static bool _fileFailing;
    private static string? _filePath;
    private static LogFileLimits _limits = LogFileLimits.Default;
    private static long _fileBytes;
    // False once the disk refused to move a full file aside: then it grows rather than retrying on every line.
    private static bool _canRoll;

    /// <summary>Whether lines are echoed to the console (hosts turn it off for quiet benchmarks).</summary>
    public static bool ToConsole { get; set; } = true;

    /// <summary>Whether lines are going to a log file now.</summary>
    public static bool FileIsOpen
    {
        get { lock (Gate) return _file != null; }
    }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes one line everywhere it goes; never throws (a full disk or a closed console loses the line there only).</summary>
    public static void Write(LogLevel level, string message)
    {
        if (_captures != null)
            foreach (var c in _captures) c.Add(new LogLine(level, message));
        lock (Gate)
        {
            var text = level == LogLevel.Info ? message : $"[{level}] {message}";
            if (ToConsole) ToConsoleQuietly(text);
            if (_file == null) return;
            try
            {
                var line = $"{DateTime.UtcNow:O} {text}";
                _file.WriteLine(line);
                _fileFailing = false;
                _fileBytes += _file.Encoding.GetByteCount(line) + _file.NewLine.Length;
                if (_canRoll && _fileBytes >= _limits.MaxBytes) RollOver();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                // Said once per failing spell, or a full disk would double every line on the console.
                if (!_fileFailing) ToConsoleQuietly($"[Warning] log file write failed ({e.Message}); lines go to the console only");
                _fileFailing = true;
            }
        }
    }

    private static void ToConsoleQuietly(string text) => QuietWriter.Out.WriteLine(text);

    /// <summary>
    /// Writes every later line to <paramref name="path"/> until <see cref="CloseFile"/>. The file left by the last
    /// run moves to "name.1.ext" first (older ones one step further, the oldest past the limit dropped), and a file
    /// that reaches its size limit mid-run moves the same way, so the log never holds more than the limits allow.
    /// </summary>
    public static void OpenFile(string path, LogFileLimits? limits = null)
    {
        lock (Gate)
        {
            DisposeFile();
            _filePath = path;
            _limits = limits ?? LogFileLimits.Default;
            StartFile(null);
        }
    }

    private static void StartFile(string? firstLine)
    {
        _fileFailing = false;
        _fileBytes = 0;
        var path = _filePath!;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            var refused = LogFileRotation.Shift(path, _limits.PreviousFiles);
            _canRoll = refused == null;
            if (refused != null) ToConsoleQuietly($"[Warning] the last log could not be moved aside ({refused}); appending to it");
            _file = new StreamWriter(AppendFile.Open(path, out var link)) { AutoFlush = true };
            if (link != null) ToConsoleQuietly($"[Warning] the log '{path}' was a link to '{link}'; a plain file replaces it");
            _fileBytes = _file.BaseStream.CanSeek ? _file.BaseStream.Length : 0;
            if (firstLine != null) _file.WriteLine($"{DateTime.UtcNow:O} {firstLine}");
        }
        catch (Exception e)
        {
            _file = null;
            ToConsoleQuietly($"[Warning] log file unavailable: {e.Message}");
        }
    }

    private static void RollOver()
    {
        DisposeFile();
        _file = null;
        StartFile($"Log continued from '{Path.GetFileName(LogFileRotation.OlderFile(_filePath!, 1))}' (it reached {_limits.MaxBytes} bytes)");
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            DisposeFile();
            _file = null;
            _filePath = null;
        }
    }

    // Disposing flushes: on a full disk that throws too.
    private static void DisposeFile()
    {
        try
        {
            _file?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ToConsoleQuietly($"[Warning] log file could not be closed cleanly: {e.Message}");
        }
    }

    /// <summary>Collects lines written on this thread while the returned capture is open.</summary>
    public static LogCapture Capture()
    {
        var lines = new List<LogLine>();
        var captures = _captures ??= new List<List<LogLine>>();
        captures.Add(lines);
        return new LogCapture(lines, () => captures.Remove(lines));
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
