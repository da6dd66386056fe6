using System.Net;
using Playtime.Services.Routes;

namespace Playtime.Services;

/// <summary>
/// The game's remote side for a desktop: the connectivity probe, the ad configuration, the local ad
/// networks' ads, and any file of the "files" folder below "/files/". It listens on 127.0.0.1 only, so
/// nothing off this machine can reach it. A new service is a class of <see cref="IRouteGroup"/> added to
/// <see cref="RouteGroups"/>; a new plain file needs no code, only a place in the folder.
/// </summary>
public static class ServicesHost
{
    public const int DefaultPort = 5080;

    /// <summary>Every route group the server answers; a new service is one more entry here (a plain file needs none).</summary>
    private static readonly IRouteGroup[] RouteGroups = [new ProbeRoutes(), new AdConfigRoutes(), new AdRoutes(), new PromoRoutes()];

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
        var files = new ServicesFiles(builder.Configuration.GetValue("Services:FilesFolder", Path.Combine(AppContext.BaseDirectory, ServicesFiles.FolderName))!);
        builder.Services.AddSingleton(files);

        var app = builder.Build();
        if (Directory.Exists(files.Root))
            app.UseStaticFiles(new StaticFileOptions { FileProvider = files.Provider(), RequestPath = ServicesFiles.RequestPath });
        else
            app.Logger.LogWarning("no files folder at {Folder}; only the built-in services answer", files.Root);
        foreach (var group in RouteGroups)
            group.Map(app);
        return app;
    }
}
