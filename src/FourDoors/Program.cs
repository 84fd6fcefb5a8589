/*
 * Runs the launcher on the process's console and environment, returning its result as exit code.
 */
using FourDoors.Launch;

return new Launcher(Console.Out, Console.Error, Environment.GetEnvironmentVariable).Run(args);
