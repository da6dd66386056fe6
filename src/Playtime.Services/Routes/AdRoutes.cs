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

    /// <summary>Reads every network's switch, so that a mistyped one stops the server at start.</summary>
    internal static void CheckSettings(IConfiguration configuration)
    {
        foreach (var (setting, _) in Networks.Values)
            FailsToLoad(configuration, setting);
    }

    private static bool FailsToLoad(IConfiguration configuration, string network) =>
        SettingValues.Flag(configuration.GetSection(Section), network + ":FailLoad", false);

    public void Map(IEndpointRouteBuilder routes) =>
        routes.MapGet(ServicePaths.Ads + "/{network}/{format}", Serve);

    private static IResult Serve(string network, string format, HttpRequest request, IConfiguration configuration, ServicesFiles files, ILogger<AdRoutes> log)
    {
        if (!Networks.TryGetValue(network, out var known) || !known.Formats.Contains(format, StringComparer.Ordinal))
            return Results.NotFound();
        log.LogInformation("ad request: {Network} {Format} {Query}", network, format, request.QueryString.Value);
        bool failLoad;
        try
        {
            failLoad = FailsToLoad(configuration, known.Setting);
        }
        catch (FormatException bad)
        {
            return Results.Problem(bad.Message, statusCode: StatusCodes.Status500InternalServerError);
        }

        if (failLoad)
            return Results.Text("no fill", "text/plain", statusCode: StatusCodes.Status503ServiceUnavailable);
        var path = files.PathOf($"ads/{network}/{format}.json");
        return File.Exists(path) ? Results.File(path, "application/json") : Results.NotFound();
    }
}
