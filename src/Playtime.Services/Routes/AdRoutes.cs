namespace Playtime.Services.Routes;

/// <summary>
/// The local ad networks' ads: "/ads/{network}/{format}" answers with the ad's description, the file
/// "files/ads/{network}/{format}.json" (its pictures are served from "files" too). Only the networks and
/// formats named here are answered, so the path never reaches outside that folder. Each request is
/// logged with what the game sent along (placement, test mode, the content rating); a network set to
/// fail ("AdNetworks:{Network}:FailLoad": true) answers 503, so the game's fallbacks can be seen.
/// </summary>
public sealed class AdRoutes : IRouteGroup
{
    public const string Section = "AdNetworks";

    private static readonly Dictionary<string, (string Setting, string[] Formats)> Networks = new(StringComparer.Ordinal)
    {
        ["admob"] = ("Admob", ["interstitial"]),
        ["superawesome"] = ("SuperAwesome", ["interstitial", "video"]),
        ["vidnet"] = ("VidNet", ["video"]),
    };

    public void Map(IEndpointRouteBuilder routes) =>
        routes.MapGet(ServicePaths.Ads + "/{network}/{format}", Serve);

    private static IResult Serve(string network, string format, HttpRequest request, IConfiguration configuration, ServicesFiles files, ILogger<AdRoutes> log)
    {
        if (!Networks.TryGetValue(network, out var known) || !known.Formats.Contains(format, StringComparer.Ordinal))
            return Results.NotFound();
        log.LogInformation("ad request: {Network} {Format} {Query}", network, format, request.QueryString.Value);
        if (configuration.GetValue($"{Section}:{known.Setting}:FailLoad", false))
            return Results.Text("no fill", "text/plain", statusCode: StatusCodes.Status503ServiceUnavailable);
        var path = files.PathOf($"ads/{network}/{format}.json");
        return File.Exists(path) ? Results.File(path, "application/json") : Results.NotFound();
    }
}
