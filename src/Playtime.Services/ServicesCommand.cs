namespace Playtime.Services;

/// <summary>
/// The server as a command: it runs until stopped, or says in one line why it cannot start and exits
/// with 2 for a setting it will not use and 1 for a port it cannot listen on. No stack trace reaches
/// the operator.
/// </summary>
public static class ServicesCommand
{
    public const int BadSettings = 2;
    public const int CannotListen = 1;

    public static int Run(string[] args, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(error);
        WebApplication app;
        try
        {
            app = ServicesHost.Build(args);
        }
        catch (ServicesSettingsException bad)
        {
            error.WriteLine(bad.Message);
            return BadSettings;
        }

        using ((IDisposable)app)
        {
            try
            {
                app.Start();
            }
            catch (Exception cannot) when (cannot is IOException or System.Net.Sockets.SocketException or UnauthorizedAccessException)
            {
                error.WriteLine($"services: cannot listen on 127.0.0.1: {cannot.Message}");
                return CannotListen;
            }

            app.WaitForShutdown();
            return 0;
        }
    }
}
