/*
 * Feeds argument lists to CommandLineReader.Parse and checks the three things it yields: the
 * options or null, the exit code, and the text for each output stream. Options are present when
 * the program should start; null comes with code 0 after help or version and with code 2 after a
 * bad argument. WindowSize.TryParse is also tested directly for its range and format.
 */
using VornCannon.Desktop;

namespace VornCannon.Desktop.Tests;

public sealed class CommandLineTests
{
    /// <summary>
    /// Gives the reader string writers in place of the console, so a test can tell normal output
    /// from error text.
    /// </summary>
    private static (ParsedCommandLine Result, string Output, string Error) Parse(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var result = CommandLineReader.Parse(args, output, error);
        return (result, output.ToString(), error.ToString());
    }

    [Fact]
    public void Reads_every_option()
    {
        var (result, _, error) = Parse("--data-dir", "/tmp/x", "--size", "450x975", "--debug", "--editor", "--language", "CN", "--input-trace");

        Assert.Equal(string.Empty, error);
        Assert.Equal(0, result.ExitCode);
        // The whole object is compared by value, so an option that is missed or set wrongly fails
        // the test.
        Assert.Equal(new HostOptions { DataDir = "/tmp/x", Size = new WindowSize(450, 975), Debug = true, Editor = true, Language = "CN", InputTrace = true }, result.Options);
    }

    [Fact]
    public void Without_options_everything_is_default()
    {
        Assert.Equal(new HostOptions(), Parse().Result.Options);
    }

    /// <summary>
    /// Covers a missing half, a zero, a negative and a non-numeric size, an unknown option, an
    /// option without its value, and a stray argument.
    /// </summary>
    [Theory]
    [InlineData("--size", "450")]
    [InlineData("--size", "0x975")]
    [InlineData("--size", "450x-1")]
    [InlineData("--size", "axb")]
    [InlineData("--bogus")]
    [InlineData("--data-dir")]
    [InlineData("extra")]
    public void A_bad_option_is_one_line_and_exit_code_2(params string[] args)
    {
        var (result, output, error) = Parse(args);

        Assert.Null(result.Options);
        Assert.Equal(2, result.ExitCode);
        Assert.Equal(string.Empty, output);
        // TrimEnd removes the closing line break, which would otherwise add an empty second
        // element to the split.
        Assert.Single(error.TrimEnd().Split('\n'));
        Assert.StartsWith("Vorn Cannon: ", error);
    }

    [Theory]
    [InlineData("--help", "--data-dir")]
    [InlineData("--version", "1.0.0")]
    public void Help_and_version_print_and_stop_with_0(string option, string expected)
    {
        var (result, output, error) = Parse(option);

        Assert.Null(result.Options);
        Assert.Equal(0, result.ExitCode);
        Assert.Contains(expected, output);
        // The reader accepts --input-trace, but the help text must not list it.
        Assert.DoesNotContain("--input-trace", output);
        Assert.Equal(string.Empty, error);
    }

    /// <summary>
    /// The separator may be a capital X, and both 1 and 16384 are still within range.
    /// </summary>
    [Theory]
    [InlineData("1x1", 1, 1)]
    [InlineData("750X1624", 750, 1624)]
    [InlineData("16384x16384", 16384, 16384)]
    public void Sizes_read_as_width_by_height(string text, int width, int height)
    {
        Assert.True(WindowSize.TryParse(text, out var size));
        Assert.Equal(new WindowSize(width, height), size);
    }

    /// <summary>
    /// 16385 is one past the largest side. A plus sign is refused, although ordinary integer
    /// parsing would accept it.
    /// </summary>
    [Theory]
    [InlineData("16385x10")]
    [InlineData("+5x10")]
    [InlineData("5x10x2")]
    [InlineData("")]
    public void Sizes_out_of_range_or_malformed_are_refused(string text)
    {
        Assert.False(WindowSize.TryParse(text, out _));
    }
}
