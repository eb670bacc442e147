using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using System.Globalization;

namespace VornCannon.Desktop;

/// <summary>A window size in logical points.</summary>
internal readonly record struct WindowSize(int Width, int Height)
{
    private const int Largest = 16384;

    /// <summary>Reads "WxH", e.g. "450x975"; both sides from 1 to 16384.</summary>
    public static bool TryParse(string? text, out WindowSize size)
    {
        size = default;
        var parts = (text ?? string.Empty).Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            || w is < 1 or > Largest || h is < 1 or > Largest)
        {
            return false;
        }
        size = new WindowSize(w, h);
        return true;
    }
}

/// <summary>What the command line asked for.</summary>
internal sealed record HostOptions
{
    public string? DataDir { get; init; }

    public WindowSize? Size { get; init; }

    public bool Debug { get; init; }

    public bool Editor { get; init; }

    public string? Language { get; init; }

    /// <summary>Logs every press and release the engine sees (for the real-window tests).</summary>
    public bool InputTrace { get; init; }
}

/// <summary>The result of reading the command line: options to run with, or an exit code to stop with.</summary>
internal readonly record struct ParsedCommandLine(HostOptions? Options, int ExitCode);

/// <summary>The program's command line.</summary>
internal static class CommandLineReader
{
    /// <summary>
    /// Reads <paramref name="args"/>. Help and version are written to <paramref name="output"/> and stop the
    /// program with 0; a bad option is one line on <paramref name="error"/> and exit code 2.
    /// </summary>
    public static ParsedCommandLine Parse(string[] args, TextWriter output, TextWriter error)
    {
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder for the save and the log (default: the user's application data folder)", HelpName = "DIR" };
        var size = new Option<WindowSize?>("--size")
        {
            Description = "Window size in points, e.g. 450x975 (default: fitted to the display)",
            HelpName = "WxH",
            CustomParser = static result =>
            {
                var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : null;
                if (WindowSize.TryParse(text, out var parsed))
                {
                    return parsed;
                }
                result.AddError($"'{text}' is not a window size; write it as WIDTHxHEIGHT, e.g. 450x975");
                return null;
            },
        };
        var debug = new Option<bool>("--debug") { Description = "Start with the debug panel" };
        var editor = new Option<bool>("--editor") { Description = "Run in editor mode (simulated services, tools)" };
        var language = new Option<string?>("--language") { Description = "Language code, e.g. US or CN", HelpName = "CODE" };
        var inputTrace = new Option<bool>("--input-trace") { Hidden = true };
        var root = new RootCommand("Vorn Cannon: drag to aim, release to fire.") { dataDir, size, debug, editor, language, inputTrace };

        foreach (var option in root.Options.OfType<VersionOption>())
        {
            // The parser would report the entry assembly's version, which is not the game's under a test host.
            option.Action = new PrintVersion();
        }

        var result = root.Parse(args);
        if (result.Errors.Count > 0)
        {
            error.WriteLine($"Vorn Cannon: {result.Errors[0].Message.TrimEnd('.')}. See --help.");
            return new ParsedCommandLine(null, 2);
        }
        if (result.Action is not null && result.Action != root.Action)
        {
            // --help or --version: let the parser print it.
            var code = result.Invoke(new InvocationConfiguration { Output = output, Error = error });
            return new ParsedCommandLine(null, code);
        }
        var options = new HostOptions
        {
            DataDir = result.GetValue(dataDir),
            Size = result.GetValue(size),
            Debug = result.GetValue(debug),
            Editor = result.GetValue(editor),
            Language = result.GetValue(language),
            InputTrace = result.GetValue(inputTrace),
        };
        return new ParsedCommandLine(options, 0);
    }

    private sealed class PrintVersion : SynchronousCommandLineAction
    {
        public override int Invoke(ParseResult parseResult)
        {
            parseResult.InvocationConfiguration.Output.WriteLine(GameHost.Version);
            return 0;
        }
    }
}
