using System.Text.Json;

namespace Playtime.Services.Routes;

/// <summary>
/// The remote ad configuration, built on every request from the "AdConfig" section, so an edit of
/// appsettings.json shows on the game's next start without restarting the server. The member names
/// are the ones the game's ad manager reads, letter for letter ("saIntertitial" included).
/// </summary>
public sealed class AdConfigRoutes : IRouteGroup
{
    public const string Section = "AdConfig";

    /// <summary>
    /// Setting is the key under "Weights", Member the JSON name the game looks up. The game stops
    /// applying at the first member it cannot find, so renaming one here also loses those it reads
    /// after it.
    /// </summary>
    private static readonly (string Setting, string Member)[] Weights =
    [
        ("Admob", "admob"),
        ("SuperAwesomeVideo", "saVideo"),
        ("SuperAwesomeInterstitial", "saIntertitial"),
        ("VidNetInterstitial", "UnityIntertitial"),
        ("VidNetVideo", "UnityVideo"),
    ];

    private static readonly (string Setting, string Member)[] Banners =
    [
        ("Admob", "admobBanner"),
        ("SuperAwesome", "saBanner"),
    ];

    public void Map(IEndpointRouteBuilder routes) =>
        routes.MapGet(ServicePaths.AdConfig, (IConfiguration configuration) => Serve(configuration.GetSection(Section)));

    private static IResult Serve(IConfigurationSection config)
    {
        try
        {
            return Results.Bytes(Write(config), "application/json");
        }
        catch (FormatException bad)
        {
            return Results.Problem(bad.Message, statusCode: StatusCodes.Status500InternalServerError);
        }
    }

    internal static byte[] Write(IConfigurationSection config)
    {
        using var body = new MemoryStream();
        using (var json = new Utf8JsonWriter(body, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("update", config["Version"] ?? "1");
            json.WriteStartObject("interstitial");
            foreach (var (setting, member) in Weights)
                json.WriteNumber(member, SettingValues.Count(config, "Weights:" + setting, 0));
            json.WriteEndObject();
            json.WriteStartObject("banners");
            foreach (var (setting, member) in Banners)
                json.WriteBoolean(member, SettingValues.Flag(config, "Banners:" + setting, false));
            json.WriteEndObject();
            json.WriteEndObject();
        }

        return body.ToArray();
    }
}
