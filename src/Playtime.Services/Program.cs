/*
 * Runs the services server as a console process.
 */
using Playtime.Services;

// The returned value becomes the process exit code.
return ServicesCommand.Run(args, Console.Error);
