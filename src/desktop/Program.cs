/*
 * Parses the command line, runs the game host with the result and turns each outcome into an exit
 * code, with failures written to standard error as a message, not a stack trace.
 */
using Vorn.Engine;

namespace VornCannon.Desktop;

/// <summary>The desktop program: reads the command line and runs the game in a window.</summary>
internal static class Program
{
    public static int Main(string[] args)
    {
        var parsed = CommandLineReader.Parse(args, Console.Out, Console.Error);
        // Null options mean that parsing already settled the exit code.
        if (parsed.Options is null)
        {
            return parsed.ExitCode;
        }
        try
        {
            return GameHost.Run(parsed.Options);
        }
        catch (HostFailure failure)
        {
            Console.Error.WriteLine(failure.Message);
            return failure.ExitCode;
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine($"Vorn Cannon stopped: {exception.GetType().Name}: {exception.Message}");
            return 1;
        }
    }
}
