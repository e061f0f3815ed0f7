/*
 * Runs the command line under the invariant culture and returns its exit code.
 */
using System.Globalization;
using Emberdelve.Tools;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
return DevCommand.Run(args, Console.Error);
