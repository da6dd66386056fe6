using System.Buffers.Binary;
using System.Text;
using System.Text.Json;
using Playtime.Engine.Tests.Web;
using Playtime.Promo;

namespace Playtime.Tests.Promo;

/// <summary>
/// A promotion file and its 31 pictures on a real HTTP server on 127.0.0.1. Slot k's picture is a PNG
/// 100 + k pixels wide, so a test can tell which picture went where; any answer can be changed, and
/// every request is counted.
/// </summary>
public sealed class PromoFileServer : IDisposable
{
    public const string AppId = "testapp";
    public const string FilePath = "/crosspromo.json";

    private readonly LocalHttpServer _http = new();

    public PromoFileServer()
    {
        BaseAddress = _http.Url("");
        for (var slot = 1; slot <= PromoSlots.Count; slot++)
            Answer(PicturePath(slot), Png(100 + slot, 50));
        ServeFile("1");
    }

    public string BaseAddress { get; }

    public string FileAddress => BaseAddress + FilePath;

    public static string PicturePath(int slot) => $"/pictures/{slot}.png";

    /// <summary>The name slot k carries in the file unless a test says otherwise.</summary>
    public static string NameOf(int slot) => slot == 9 ? "Fox Counting" : "slot" + slot;

    public static string LinkOf(int button) => $"https://example.org/store/app{button}";

    public void Answer(string path, byte[] body, int status = 200) =>
        _http.Serve(path, body, status == 200 ? "200 OK" : $"{status} Failed");

    /// <summary>Picture requests arrive but are answered only once <see cref="ReleasePictures"/> is called.</summary>
    public void HoldPictures() => _http.HoldBack("/pictures/");

    public void ReleasePictures() => _http.Release();

    public int Hits(string path) => RequestedPaths().Count(requested => requested == path);

    public int PictureHits() => RequestedPaths().Count(requested => requested.StartsWith("/pictures/", StringComparison.Ordinal));

    /// <summary>Serves a promotion file of this version; <paramref name="edit"/> changes the app's section before it is written.</summary>
    public void ServeFile(string version, Action<Dictionary<string, string>>? edit = null) => ServeText(FileText(version, edit));

    /// <summary>The text <see cref="ServeFile"/> serves.</summary>
    public string FileText(string version, Action<Dictionary<string, string>>? edit = null)
    {
        var section = new Dictionary<string, string>();
        for (var slot = 1; slot <= PromoSlots.Count; slot++)
        {
            section[PromoSlots.NameKey(slot)] = NameOf(slot);
            section[PromoSlots.DownloadKey(slot)] = BaseAddress + PicturePath(slot);
        }
        for (var button = 1; button <= 13; button++)
            section[PromoSlots.LinkKey(button)] = LinkOf(button);
        edit?.Invoke(section);
        return JsonSerializer.Serialize(new Dictionary<string, object> { ["lastNetworkUpdate"] = version, [AppId] = section });
    }

    public void ServeText(string json) => Answer(FilePath, Encoding.UTF8.GetBytes(json));

    /// <summary>What the headless codec reads of a PNG: its signature and the size in its header.</summary>
    public static byte[] Png(int width, int height)
    {
        var png = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(png, 0);
        BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(8), 13);
        "IHDR"u8.CopyTo(png.AsSpan(12));
        BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(16), (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(20), (uint)height);
        png[24] = 8;
        png[25] = 6;
        return png;
    }

    public void Dispose() => _http.Dispose();

    private IEnumerable<string> RequestedPaths() => _http.Paths.Select(requested => requested.Split('?')[0]);
}
