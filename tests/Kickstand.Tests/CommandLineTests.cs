/*
 * Checks how argument lists turn into launch options, an exit code and text for the two writers.
 * The Parse helper gathers all four results, so each test looks at just those it needs. Null
 * options mean that no run should follow, and the code tells why: 2 for bad input, 0 for help.
 */
namespace Kickstand.Tests;

public class CommandLineTests
{
    private static (LaunchOptions? Options, int Code, string Out, string Err) Parse(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var options = CommandLine.Parse(args, output, error, out int code);
        return (options, code, output.ToString(), error.ToString());
    }

    [Fact]
    public void Every_option_of_the_command_line_is_read()
    {
        var (o, code, _, _) = Parse("--data-dir", "/tmp/x", "--headless", "--frames", "120", "--scene", "Airport_1",
            "--level", "3", "--bot", "--seed", "7", "--screenshot", "out.png", "--dump-settings", "--uncapped");
        Assert.Equal(0, code);
        // Compares the whole object by value, so an option that also changed some other property
        // would fail.
        Assert.Equal(new LaunchOptions
        {
            DataDir = "/tmp/x", Headless = true, Frames = 120, Scene = "Airport_1", Level = 3, Bot = true, Seed = 7,
            Screenshot = "out.png", DumpSettings = true, Uncapped = true,
        }, o);
    }

    /// <summary>
    /// The rows cover a word for a number, numbers that parse but are out of range (0 frames, level
    /// -1), an unknown option and an option without its value.
    /// </summary>
    [Theory]
    [InlineData("--frames", "many")]
    [InlineData("--frames", "0")]
    [InlineData("--level", "-1")]
    [InlineData("--unknown")]
    [InlineData("--seed")]
    public void Bad_options_end_with_the_usage_text_and_code_2(params string[] args)
    {
        var (o, code, _, err) = Parse(args);
        Assert.Null(o);
        Assert.Equal(2, code);
        Assert.Contains("Usage:", err);
        Assert.Contains("--headless", err);
    }

    [Theory]
    [InlineData("--frames", "many")]
    [InlineData("--level", "two")]
    [InlineData("--seed", "1.5")]
    public void A_number_that_does_not_parse_names_the_option_and_what_it_expects(string option, string token)
    {
        var (_, code, _, err) = Parse(option, token);
        Assert.Equal(2, code);
        Assert.Contains($"{option} expects a whole number, not '{token}'", err);
        // The message must be written for a user, without the name of a .NET exception type.
        Assert.DoesNotContain("System.", err);
    }

    [Fact]
    public void Help_lists_the_options_and_ends_the_run()
    {
        var (o, code, output, _) = Parse("--help");
        Assert.Null(o);
        Assert.Equal(0, code);
        Assert.Contains("--dump-settings", output);
    }
}
