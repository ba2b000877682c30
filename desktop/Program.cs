/*
 * Hands the arguments to the command line parser, which calls the game back.
 */
using Mittenvale.Desktop;

return CommandLine.Run(args, DesktopGame.Play);
