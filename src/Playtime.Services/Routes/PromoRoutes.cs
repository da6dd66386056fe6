/*
 * Serves the promotion JSON, a bump that raises its version, and the PNG pictures the JSON points
 * to. Write lays out seven fixed slots, then two numbered entries for each configured app, with
 * picture addresses built from the request's own scheme and host. The file and the bump share the
 * _bumps counter through Version, so a bump shows in the next file served. Picture answers from
 * the picture folder beside the program.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Playtime.Services.Routes;

/// <summary>
/// The cross-promotion file and its 31 pictures, for a handful of made-up sibling apps. The file is
/// built on every request from the "Promo" section, with picture addresses on this server; a POST to
/// the bump path raises its version, so the game fetches everything again on its next start.
/// </summary>
public sealed partial class PromoRoutes : IRouteGroup
{
    public const string Section = "Promo";
    public const string PictureFolder = "promo";
    /// <summary>
    /// Seven fixed slots plus two pictures for each of 12 tiles give the 31 pictures; apps
    /// configured beyond the twelfth are dropped.
    /// </summary>
    public const int TileCount = 12;

    /// <summary>
    /// Position sets the number in the download key: the fourth entry gets image4DownloadURL, so
    /// reordering breaks the pairing with Key. The empty Name is filled from the "Featured"
    /// section.
    /// </summary>
    private static readonly (string Key, string Name, string Picture)[] FixedSlots =
    [
        ("image1Background", "Background", "background"),
        ("image2Header", "Header", "header"),
        ("image3CloseButton", "CloseButton", "close"),
        ("image4app1", "", "featured"),
        ("image5DownloadButton", "DownloadButton", "download"),
        ("image6MidBanner", "MidBanner", "banner"),
        ("image7MidTitle", "MidTitle", "midtitle"),
    ];

    /// <summary>
    /// Held in memory only, so a restart goes back to the configured version. Requests can run in
    /// parallel, hence Interlocked and Volatile.
    /// </summary>
    private int _bumps;

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet(ServicePaths.PromoFile, (HttpRequest request, IConfiguration configuration) =>
            Results.Bytes(Write(configuration.GetSection(Section), BaseOf(request)), "application/json"));
        routes.MapPost(ServicePaths.PromoBump, (IConfiguration configuration) =>
        {
            Interlocked.Increment(ref _bumps);
            return Results.Text(Version(configuration.GetSection(Section)), "text/plain");
        });
        routes.MapGet(ServicePaths.PromoPictures + "{name}", (string name) => Picture(name));
    }

    internal byte[] Write(IConfigurationSection config, string baseAddress)
    {
        var store = config["StoreAddress"] ?? "https://example.org/example-store/details?id=";
        var apps = config.GetSection("Apps").GetChildren().Take(TileCount).ToList();
        var featured = config.GetSection("Featured");
        using var body = new MemoryStream();
        using (var json = new Utf8JsonWriter(body, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("lastNetworkUpdate", Version(config));
            json.WriteStartObject(config["AppId"] ?? "playtime");
            for (var k = 1; k <= FixedSlots.Length; k++)
            {
                var (key, name, picture) = FixedSlots[k - 1];
                json.WriteString(key, name.Length > 0 ? name : featured["Name"] ?? "Featured");
                json.WriteString($"image{k}DownloadURL", PictureAddress(baseAddress, picture));
            }
            json.WriteString("image1LinkURLGplay", store + featured["Id"]);
            for (var tile = 0; tile < apps.Count; tile++)
            {
                // Tiles continue after the fixed slots in pairs: tile 0 takes 8 and 9, tile 11
                // takes 30 and 31. App and link numbers start at 2, since the featured app holds
                // 1.
                var background = FixedSlots.Length + 1 + 2 * tile;
                var icon = background + 1;
                json.WriteString($"image{background}GameBg", "Tile" + (tile + 1));
                json.WriteString($"image{background}DownloadURL", PictureAddress(baseAddress, "tile" + (tile + 1)));
                json.WriteString($"image{icon}app{tile + 2}", apps[tile]["Name"]);
                // Without a "Picture" setting the address ends in "/.png", which the picture route
                // answers with 404.
                json.WriteString($"image{icon}DownloadURL", PictureAddress(baseAddress, apps[tile]["Picture"] ?? ""));
                json.WriteString($"image{tile + 2}LinkURLGplay", store + apps[tile]["Id"]);
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }

        // Read only after the writer's disposal, which flushes the last JSON into the stream.
        return body.ToArray();
    }

    private string Version(IConfigurationSection config)
    {
        // A configured "1" after two bumps gives "1.2".
        var configured = config["Version"] ?? "1";
        var bumps = Volatile.Read(ref _bumps);
        return bumps == 0 ? configured : configured + "." + bumps;
    }

    // Picture names are plain words: nothing in a request can reach outside the picture folder.
    private static IResult Picture(string name)
    {
        // The suffix test comes first, so cutting off four characters cannot go out of range.
        if (!name.EndsWith(".png", StringComparison.Ordinal) || !PlainName().IsMatch(name[..^4]))
            return Results.NotFound();
        var path = Path.Join(AppContext.BaseDirectory, PictureFolder, name);
        return File.Exists(path) ? Results.File(path, "image/png") : Results.NotFound();
    }

    private static string PictureAddress(string baseAddress, string picture) => baseAddress + ServicePaths.PromoPictures + picture + ".png";

    private static string BaseOf(HttpRequest request) => $"{request.Scheme}://{request.Host}";

    [GeneratedRegex("^[a-z0-9-]{1,64}$")]
    private static partial Regex PlainName();
}
