using System.Text;

namespace Pitmaw.Engine;

/// <summary>
/// Console output that never throws: a closed or broken standard output or error (a run started with "&gt;&amp;-", a
/// pipe whose reader has gone) loses the line, never the game.
/// </summary>
public sealed class QuietWriter(Func<TextWriter> target) : TextWriter
{
    /// <summary>Standard output, as <see cref="Console.Out"/> is at each write.</summary>
    public static readonly QuietWriter Out = new(() => Console.Out);

    /// <summary>Standard error, as <see cref="Console.Error"/> is at each write.</summary>
    public static readonly QuietWriter Error = new(() => Console.Error);

    public override Encoding Encoding => Encoding.UTF8;

    public override void Write(char value) => Quietly(w => w.Write(value));

    public override void Write(string? value) => Quietly(w => w.Write(value));

    public override void WriteLine(string? value) => Quietly(w => w.WriteLine(value));

    public override void Flush() => Quietly(w => w.Flush());

    private void Quietly(Action<TextWriter> write)
    {
        try
        {
            write(target());
        }
        // A closed descriptor reads as "access denied" wrapped around "bad file descriptor".
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
        }
    }
}
