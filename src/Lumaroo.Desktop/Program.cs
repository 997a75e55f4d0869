/*
 * Passes DesktopHost.Run to the command-line parser, whose result becomes the exit code.
 */
using Lumaroo.Desktop;

return DesktopCommandLine.Run(args, DesktopHost.Run);
