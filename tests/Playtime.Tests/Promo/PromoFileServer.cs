using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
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

    private readonly WebApplication _app;
    private readonly ConcurrentDictionary<string, (int Status, byte[] Body)> _answers = new();
    private readonly ConcurrentDictionary<string, int> _hits = new();

    public PromoFileServer()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Listen(System.Net.IPAddress.Loopback, 0));
        _app = builder.Build();
        _app.MapGet("/{**path}", (HttpContext context) =>
        {
            var path = context.Request.Path.Value ?? "/";
            _hits.AddOrUpdate(path, 1, (_, n) => n + 1);
            if (!_answers.TryGetValue(path, out var answer))
                return Results.NotFound();
            return answer.Status == StatusCodes.Status200OK
                ? Results.Bytes(answer.Body, "application/octet-stream")
                : Results.StatusCode(answer.Status);
        });
        _app.StartAsync().GetAwaiter().GetResult();
        BaseAddress = _app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.Single();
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

    public void Answer(string path, byte[] body, int status = 200) => _answers[path] = (status, body);

    public int Hits(string path) => _hits.GetValueOrDefault(path);

    public int PictureHits() => _hits.Where(hit => hit.Key.StartsWith("/pictures/", StringComparison.Ordinal)).Sum(hit => hit.Value);

    /// <summary>Serves a promotion file of this version; <paramref name="edit"/> changes the app's section before it is written.</summary>
    public void ServeFile(string version, Action<Dictionary<string, string>>? edit = null)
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
        ServeText(JsonSerializer.Serialize(new Dictionary<string, object> { ["lastNetworkUpdate"] = version, [AppId] = section }));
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

    public void Dispose()
    {
        _app.StopAsync().GetAwaiter().GetResult();
        ((IDisposable)_app).Dispose();
    }
}
