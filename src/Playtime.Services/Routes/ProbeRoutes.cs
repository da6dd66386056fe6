namespace Playtime.Services.Routes;

/// <summary>The connectivity probe: any answer without an error means "online".</summary>
public sealed class ProbeRoutes : IRouteGroup
{
    public void Map(IEndpointRouteBuilder routes) =>
        routes.MapGet(ServicePaths.Probe, () => Results.Text("ok", "text/plain"));
}
