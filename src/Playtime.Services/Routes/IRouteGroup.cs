namespace Playtime.Services.Routes;

/// <summary>The routes of one remote file or service, mapped when the server starts.</summary>
public interface IRouteGroup
{
    void Map(IEndpointRouteBuilder routes);
}
