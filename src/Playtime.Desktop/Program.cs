/*
 * Hands the command line to DesktopApp.Run and returns its result as the process's exit code.
 */
using Playtime.Desktop;

return DesktopApp.Run(args);
