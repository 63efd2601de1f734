/*
 * Starts the game and returns its exit code to the system.
 */
using Emberholt.Desktop.Launch;

return GameCommand.Run(args);
