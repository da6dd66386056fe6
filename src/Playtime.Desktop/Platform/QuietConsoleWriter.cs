using System.Text;

namespace Playtime.Desktop.Platform;

/// <summary>
/// Standard output or error that never throws: a console closed by the launcher, or redirected to a full
/// disk, loses the lines instead of stopping the game with an unhandled exception.
/// </summary>
public sealed class QuietConsoleWriter : TextWriter
{
    private readonly TextWriter _inner;

    public QuietConsoleWriter(TextWriter inner)
    {
        ArgumentNullException.ThrowIfNull(inner);
        _inner = inner;
    }

    public override Encoding Encoding => _inner.Encoding;

    public override IFormatProvider FormatProvider => _inner.FormatProvider;

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public override string NewLine
    {
        get => _inner.NewLine;
        set => _inner.NewLine = value;
    }

    /// <summary>Puts both console streams behind a quiet writer, once, before anything is written.</summary>
    public static void Install()
    {
        if (Opened(() => Console.Out) is not QuietConsoleWriter)
            Console.SetOut(new QuietConsoleWriter(Opened(() => Console.Out)));
        if (Opened(() => Console.Error) is not QuietConsoleWriter)
            Console.SetError(new QuietConsoleWriter(Opened(() => Console.Error)));
    }

    // Opening a stream the launcher closed can fail already (the native build checks the descriptor).
    private static TextWriter Opened(Func<TextWriter> stream)
    {
        try
        {
            return stream();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return TextWriter.Null;
        }
    }

    public override void Write(char value) => Quietly(() => _inner.Write(value));

    public override void Write(string? value) => Quietly(() => _inner.Write(value));

    public override void Write(char[] buffer, int index, int count) => Quietly(() => _inner.Write(buffer, index, count));

    public override void WriteLine() => Quietly(() => _inner.WriteLine());

    public override void WriteLine(string? value) => Quietly(() => _inner.WriteLine(value));

    public override void Flush() => Quietly(_inner.Flush);

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            Quietly(_inner.Dispose);
        base.Dispose(disposing);
    }

    private static void Quietly(Action write)
    {
        try
        {
            write();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
        }
    }
}
