using System.Net;
using Playtime.Services.Routes;

namespace Playtime.Services;

/// <summary>
/// The game's remote side for a desktop: the connectivity probe, the ad configuration and, later, the ad
/// creatives and the cross-promotion file. It listens on 127.0.0.1 only, so nothing off this machine
/// can reach it.
/// </summary>
public static class ServicesHost
{
    public const int DefaultPort = 5080;

    /// <summary>Every route group the server answers; a new remote file is one more entry here.</summary>
    private static readonly IRouteGroup[] RouteGroups = [new ProbeRoutes(), new AdConfigRoutes(), new PromoRoutes()];

    /// <param name="args">The command line, read as configuration (for example --Services:Port=5081).</param>
    /// <param name="port">Overrides the configured port; 0 picks a free one (tests).</param>
    public static WebApplication Build(string[] args, int? port = null)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            Args = args,
            ContentRootPath = AppContext.BaseDirectory,
        });
        var listenOn = port ?? builder.Configuration.GetValue("Services:Port", DefaultPort);
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, listenOn));

        var app = builder.Build();
        foreach (var group in RouteGroups)
            group.Map(app);
        return app;
    }
}
