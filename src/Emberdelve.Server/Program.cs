/*
 * Hands the arguments and console streams to ServerCommands.RunAsync, whose result becomes the
 * exit code.
 */
namespace Emberdelve.Server;

internal static class Program
{
    private static Task<int> Main(string[] args) =>
        ServerCommands.RunAsync(args, Console.In, Console.Out, Console.Error);
}
