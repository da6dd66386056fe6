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
    private const string HostCategory = "Microsoft.Extensions.Hosting.Internal.Host";

    /// <summary>Every route group the server answers; a new service is one more entry here (a plain file needs none).</summary>
    private static readonly IRouteGroup[] RouteGroups = [new ProbeRoutes(), new AdConfigRoutes(), new AdRoutes(), new PromoRoutes()];

    /// <summary>The server, ready to start; a <see cref="ServicesSettingsException"/> when its settings cannot be used.</summary>
    /// <param name="args">The command line, read as configuration (for example --Services:Port=5081).</param>
    /// <param name="port">Overrides the configured port; 0 picks a free one (tests).</param>
    public static WebApplication Build(string[] args, int? port = null)
    {
        var builder = CreateBuilder(args);
        var settings = ServicesSettings.Read(builder.Configuration, port);
        // An address setting that passed the check names 127.0.0.1 and one port: the server binds it as it
        // stands. Otherwise the port is bound here, on the loopback address alone.
        if (!settings.PortFromUrls)
            builder.WebHost.ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, settings.Port));
        // A host that fails to start says why in one line of its own, not in a logged stack trace.
        builder.Logging.AddFilter(HostCategory, LogLevel.Critical);
        var files = new ServicesFiles(settings.FilesFolder);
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

    private static WebApplicationBuilder CreateBuilder(string[] args)
    {
        try
        {
            return WebApplication.CreateSlimBuilder(new WebApplicationOptions
            {
                Args = args,
                ContentRootPath = AppContext.BaseDirectory,
            });
        }
        catch (InvalidDataException damaged)
        {
            // The settings file's own reader says where it broke, in the innermost exception.
            var why = string.Join(' ', Chain(damaged).Select(e => OneLine(e.Message)));
            throw new ServicesSettingsException("services: " + why);
        }
        catch (FormatException bad)
        {
            throw new ServicesSettingsException($"services: the settings cannot be read: {OneLine(bad.Message)}");
        }
    }

    private static IEnumerable<Exception> Chain(Exception outer)
    {
        for (Exception? link = outer; link is not null; link = link.InnerException)
            yield return link;
    }

    private static string OneLine(string text) => string.Join(' ', text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries));
}
