using System.Text;

namespace Playtime.Engine;

/// <summary>
/// One GET, awaited by yielding it from a routine. Its state changes only on the main loop, when the
/// hand-over queue runs. <see cref="Progress"/> is 1.0 once the whole response has arrived, also for a
/// non-2xx status (which still sets <see cref="Error"/>); it stays 0 after a failed connection, a
/// timeout, an over-size body or an abort.
/// </summary>
public sealed class WebRequest : IRoutineWait
{
    private readonly IImageCodec? _codec;
    private CancellationTokenSource? _cancel;
    private byte[] _bytes = [];
    private string? _text;
    private Texture? _texture;
    private bool _textureDecoded;
    private volatile bool _abortRequested;

    internal WebRequest(string url, IImageCodec? codec, CancellationTokenSource? cancel)
    {
        Url = url;
        _codec = codec;
        _cancel = cancel;
    }

    public string Url { get; }

    public bool IsDone { get; private set; }

    public float Progress { get; private set; }

    /// <summary>Null on success; otherwise a short text such as "HTTP 404", "timed out" or "connection refused".</summary>
    public string? Error { get; private set; }

    /// <summary>The body; empty until done and after a failure.</summary>
    public byte[] Bytes => _bytes;

    /// <summary>The body as UTF-8, without a byte-order mark.</summary>
    public string Text => IsDone ? _text ??= DecodeText(_bytes) : string.Empty;

    /// <summary>The body decoded as an image on first use; null without a codec, after an error, or when not an image.</summary>
    public Texture? Texture
    {
        get
        {
            if (!_textureDecoded && IsDone && Error is null && _codec is not null && _bytes.Length > 0)
            {
                _texture = _codec.Decode(_bytes);
                _textureDecoded = true;
            }

            return _texture;
        }
    }

    public bool KeepWaiting => !IsDone;

    /// <summary>Stops the request; on the main loop it is done at once, with the error "aborted".</summary>
    public void Abort()
    {
        if (IsDone)
            return;
        _abortRequested = true;
        try
        {
            _cancel?.Cancel();
        }
        catch (ObjectDisposedException)
        {
        }

        Complete(WebResult.Failed(WebClient.Aborted));
    }

    /// <summary>Read by the worker, to tell an abort from a timeout.</summary>
    internal bool AbortRequested => _abortRequested;

    // The first completion wins: an abort on the main loop outruns the worker's later hand-over.
    internal void Complete(WebResult result)
    {
        if (IsDone)
            return;
        _bytes = result.Body;
        Error = result.Error;
        Progress = result.Complete ? 1f : 0f;
        IsDone = true;
        _cancel = null;
    }

    private static string DecodeText(byte[] bytes)
    {
        var preamble = Encoding.UTF8.Preamble;
        var start = bytes.AsSpan().StartsWith(preamble) ? preamble.Length : 0;
        return Encoding.UTF8.GetString(bytes, start, bytes.Length - start);
    }
}
