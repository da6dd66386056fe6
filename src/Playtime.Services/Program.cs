/*
 * Builds the server from its arguments, then blocks until shutdown.
 */
using Playtime.Services;

ServicesHost.Build(args).Run();
