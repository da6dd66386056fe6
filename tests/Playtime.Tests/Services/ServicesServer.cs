using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Playtime.Services;

namespace Playtime.Tests.Services;

/// <summary>The real services server, in this process, on a free port of 127.0.0.1, with settings of the test's own.</summary>
public sealed class ServicesServer : IDisposable
{
    private readonly WebApplication _app;

    public ServicesServer(params string[] settings)
    {
        _app = ServicesHost.Build([.. settings.Select(s => "--" + s), "--Logging:LogLevel:Default=Warning"], port: 0);
        _app.StartAsync().GetAwaiter().GetResult();
        BaseAddress = _app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.Single();
    }

    /// <summary>For example "http://127.0.0.1:41234".</summary>
    public string BaseAddress { get; }

    public void Dispose()
    {
        _app.StopAsync().GetAwaiter().GetResult();
        ((IDisposable)_app).Dispose();
    }
}
