using System.Globalization;
using System.Net;
using Playtime.Services.Routes;

namespace Playtime.Services;

/// <summary>
/// What the server starts with, checked before it listens: the port on 127.0.0.1, from "Services:Port"
/// or from the ASP.NET Core address setting ("--urls", "ASPNETCORE_URLS") when that names exactly one
/// http://127.0.0.1:PORT; and every setting the services read on a request. Anything else that would
/// open the server to another address ("Kestrel:Endpoints", "HTTP_PORTS", a urls entry for any other
/// host) is refused rather than added beside the loopback port or quietly overridden.
/// </summary>
/// <param name="PortFromUrls">The port came from the checked address setting, which the server then binds as it stands.</param>
public sealed record ServicesSettings(int Port, string FilesFolder, bool PortFromUrls)
{
    public const int DefaultPort = 5080;
    public const string PortKey = "Services:Port";
    public const string UrlsKey = "urls";

    private const string LoopbackOnly = "the server listens on 127.0.0.1 only; set Services:Port, or --urls http://127.0.0.1:PORT";

    /// <summary>The settings, or a <see cref="ServicesSettingsException"/> naming the first bad key.</summary>
    /// <param name="port">Overrides the configured port; 0 picks a free one (tests).</param>
    public static ServicesSettings Read(IConfiguration configuration, int? port = null)
    {
        RefuseOtherAddresses(configuration);
        var fromUrls = UrlsPort(configuration);
        var listenOn = port ?? fromUrls ?? ConfiguredPort(configuration);
        try
        {
            AdConfigRoutes.Write(configuration.GetSection(AdConfigRoutes.Section));
            AdRoutes.CheckSettings(configuration);
        }
        catch (FormatException bad)
        {
            throw new ServicesSettingsException("services: " + bad.Message);
        }

        var folder = configuration["Services:FilesFolder"] ?? Path.Combine(AppContext.BaseDirectory, ServicesFiles.FolderName);
        return new ServicesSettings(listenOn, folder, port is null && fromUrls is not null);
    }

    private static void RefuseOtherAddresses(IConfiguration configuration)
    {
        if (configuration.GetSection("Kestrel:Endpoints").GetChildren().FirstOrDefault() is { } endpoint)
            throw new ServicesSettingsException($"services: {endpoint.Path} is refused: {LoopbackOnly}");
        foreach (var key in new[] { "http_ports", "https_ports" })
        {
            if (!string.IsNullOrWhiteSpace(configuration[key]))
                throw new ServicesSettingsException($"services: {key.ToUpperInvariant()} ({configuration[key]}) is refused: {LoopbackOnly}");
        }
    }

    private static int? UrlsPort(IConfiguration configuration)
    {
        var urls = configuration[UrlsKey];
        if (string.IsNullOrWhiteSpace(urls))
            return null;
        var entries = urls.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (entries.Length == 1
            && Uri.TryCreate(entries[0], UriKind.Absolute, out var address)
            && address.Scheme == Uri.UriSchemeHttp && address.Host == "127.0.0.1"
            && address.AbsolutePath == "/" && address.Query.Length == 0 && address.UserInfo.Length == 0
            && address.Port is > 0 and <= IPEndPoint.MaxPort)
            return address.Port;
        throw new ServicesSettingsException($"services: --urls {urls} is refused: {LoopbackOnly}");
    }

    private static int ConfiguredPort(IConfiguration configuration)
    {
        var text = configuration[PortKey];
        if (text is null && !configuration.GetSection(PortKey).GetChildren().Any())
            return DefaultPort;
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var port) && port is > 0 and <= IPEndPoint.MaxPort)
            return port;
        throw new ServicesSettingsException($"services: {PortKey} is {(text is null ? "a section" : $"\"{text}\"")}; it must be a port number from 1 to {IPEndPoint.MaxPort}");
    }
}
