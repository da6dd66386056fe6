using System.Text;
using System.Text.Json;
using Playtime.Engine;

namespace Playtime.Remote;

/// <summary>
/// One remote JSON file and its copy directly in the data directory. A routine fetches it with
/// <see cref="Get"/>; nothing is kept until it has fully arrived without an error and parsed as a JSON
/// object; the copy is written atomically, byte for byte as downloaded; and a copy read back is as
/// untrusted as the network. Every failure is one log line and a null or false, never an exception:
/// the feature that owns the file waits or goes on without it.
/// </summary>
public sealed class RemoteDocument
{
    /// <summary>
    /// Both remote files are a few kilobytes; a body past this is refused as it arrives, so a broken or
    /// hostile server costs no more than this to turn away.
    /// </summary>
    public const long DefaultMaxBytes = 256 * 1024;

    private readonly GameEngine _engine;
    private readonly string _label;
    private readonly string _address;
    private readonly string _cachePath;
    private readonly long _maxBytes;

    /// <param name="label">Starts each log line, for example "AdManager".</param>
    /// <param name="address">An http or https address; empty: the file is not fetched.</param>
    /// <param name="cacheFileName">A plain file name, kept directly in the data directory.</param>
    /// <param name="maxBytes">The largest body taken, downloaded or cached.</param>
    public RemoteDocument(GameEngine engine, string label, string address, string cacheFileName, long maxBytes = DefaultMaxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxBytes);
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentException.ThrowIfNullOrEmpty(cacheFileName);
        if (Path.GetFileName(cacheFileName) != cacheFileName)
            throw new ArgumentException("a plain file name, without folders", nameof(cacheFileName));
        _engine = engine;
        _label = label;
        _address = address ?? "";
        _cachePath = Path.Join(engine.App.DataDirectory, cacheFileName);
        _maxBytes = maxBytes;
    }

    public bool HasAddress => _address.Length > 0;

    public bool HasCache => File.Exists(_cachePath);

    /// <summary>The version stored under the shared key; "" when none was stored.</summary>
    public string StoredVersion => _engine.Preferences.GetString(RemoteVersion.PreferenceKey);

    /// <summary>Starts the GET; yield it from a routine.</summary>
    public WebRequest Get() => _engine.Web.Get(_address, _maxBytes);

    /// <summary>Whether the whole response arrived without an error; otherwise one log line.</summary>
    public bool Arrived(WebRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (request.IsDone && request.Progress >= 1f && request.Error is null)
            return true;
        Write($"download failed ({request.Error ?? "incomplete"})");
        return false;
    }

    /// <summary>The downloaded body when it is a JSON object; otherwise null and one log line.</summary>
    public RemoteBody? Parse(WebRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        var body = Parse(request.Bytes, out var problem);
        if (body is null)
            Write($"the download is not a JSON object ({problem})");
        return body;
    }

    /// <summary>
    /// The cached copy when it reads and parses as a JSON object. A damaged copy is removed, with one log
    /// line, so that the owner fetches the file again as if there were none.
    /// </summary>
    public RemoteBody? ReadCache()
    {
        try
        {
            var body = new FileInfo(_cachePath).Length > _maxBytes
                ? Refused($"larger than {_maxBytes} bytes", out var problem)
                : Parse(File.ReadAllBytes(_cachePath), out problem);
            if (body is not null)
                return body;
            Write($"the cached copy is damaged ({problem}); removed");
            File.Delete(_cachePath);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Write($"cannot read the cached copy ({failure.Message})");
        }

        return null;
    }

    /// <summary>Replaces the cached copy with the body's bytes, all or nothing; false with one log line when the disk refuses.</summary>
    public bool WriteCache(RemoteBody body)
    {
        ArgumentNullException.ThrowIfNull(body);
        try
        {
            AtomicFile.WriteAllBytes(_cachePath, body.Bytes);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Write($"cannot write the cached copy ({failure.Message})");
            return false;
        }
    }

    /// <summary>
    /// The version member's text, when it is one that may be stored (<see cref="RemoteVersion"/>); null
    /// with one log line when the member is missing or is no short plain text, which makes the whole
    /// file a bad one. <paramref name="outcome"/> ends the line: what the owner does instead.
    /// </summary>
    public string? Version(RemoteBody body, string member, string outcome)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (JsonText.MemberText(body.Root, member) is not { } version)
        {
            Write($"the file has no \"{member}\"; {outcome}");
            return null;
        }
        if (RemoteVersion.Problem(version) is { } problem)
        {
            Write($"the file's \"{member}\" {problem}; {outcome}");
            return null;
        }

        return version;
    }

    public void StoreVersion(string version) => _engine.Preferences.SetString(RemoteVersion.PreferenceKey, version);

    private void Write(string line) => _engine.Log.Write($"{_label}: {line}");

    private static RemoteBody? Refused(string why, out string problem)
    {
        problem = why;
        return null;
    }

    private static RemoteBody? Parse(byte[] bytes, out string problem)
    {
        // Parsed from the decoded text, so a stray byte that is not UTF-8 reads as U+FFFD rather than spoiling the file.
        var text = Utf8Text(bytes);
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return Refused($"a {document.RootElement.ValueKind.ToString().ToLowerInvariant()}", out problem);
            // An escaped half of a surrogate pair ("\ud800") is valid JSON but no text: reading it
            // throws. It is found here once, so no later lookup of a member ever meets it.
            if (!JsonText.IsReadable(document.RootElement))
                return Refused("it holds a text that is not valid Unicode", out problem);

            problem = "";
            return new RemoteBody(bytes, text, document.RootElement.Clone());
        }
        catch (JsonException failure)
        {
            problem = bytes.Length == 0 ? "empty" : $"line {failure.LineNumber + 1}";
            return null;
        }
    }

    private static string Utf8Text(byte[] bytes)
    {
        var preamble = Encoding.UTF8.Preamble;
        var start = bytes.AsSpan().StartsWith(preamble) ? preamble.Length : 0;
        return Encoding.UTF8.GetString(bytes, start, bytes.Length - start);
    }
}
