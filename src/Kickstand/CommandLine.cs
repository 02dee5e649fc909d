/*
 * Turns the argument array into a LaunchOptions record, or into a decision to end the run.
 * BuildRoot puts the shared static options under a root command and attaches their number checks;
 * Parse runs that command over the arguments, then uses the same option objects to read the values
 * back. Whenever the game should not start, the caller gets null and takes the exit code from the
 * out parameter.
 */
using System.CommandLine;

namespace Kickstand;

/// <summary>Reads the command line into <see cref="LaunchOptions"/>; bad options end with the usage text and exit code 2.</summary>
public static class CommandLine
{
    public const int UsageError = 2;

    private static readonly Option<string?> DataDir = new("--data-dir") { Description = "Folder of the stored settings and the log", HelpName = "DIR" };
    private static readonly Option<bool> Headless = new("--headless") { Description = "No window, no audio device, fixed 1/60 s frames" };
    /// <summary>
    /// The numeric options are nullable so that an absent one stays distinct from a typed 0:
    /// --level 0 asks for level 0, while no --level asks for none.
    /// </summary>
    private static readonly Option<int?> Frames = new("--frames") { Description = "Stop after N frames", HelpName = "N" };
    private static readonly Option<string?> Scene = new("--scene") { Description = "Start in this scene instead of the splash", HelpName = "NAME" };
    private static readonly Option<int?> Level = new("--level") { Description = "The level number to play when a riding scene starts", HelpName = "N" };
    private static readonly Option<bool> Bot = new("--bot") { Description = "The autopilot rides" };
    private static readonly Option<int?> Seed = new("--seed") { Description = "Seed of every random draw", HelpName = "N" };
    private static readonly Option<string?> Screenshot = new("--screenshot") { Description = "Save the last frame as PNG before exiting (window mode)", HelpName = "FILE" };
    private static readonly Option<bool> DumpSettings = new("--dump-settings") { Description = "Print the stored settings as JSON and exit" };
    private static readonly Option<bool> Uncapped = new("--uncapped") { Description = "Window: no frame cap and no vsync, for measuring frame times" };

    private static RootCommand BuildRoot()
    {
        var root = new RootCommand("Kickstand, a side-view motorbike stunt game");
        // An option missing from this array is unknown to the parser, even if it is declared
        // above.
        foreach (var option in new Option[] { DataDir, Headless, Frames, Scene, Level, Bot, Seed, Screenshot, DumpSettings, Uncapped })
        {
            root.Options.Add(option);
        }
        // The seed gets the whole-number check but no minimum below, so negative seeds are
        // accepted.
        foreach (var option in new[] { Frames, Level, Seed }) WholeNumber(option);
        AtLeast(Frames, 1);
        AtLeast(Level, 0);
        return root;
    }

    /// <summary>A token that is not a whole number is refused in words that name the option.</summary>
    private static void WholeNumber(Option<int?> option) => option.CustomParser = result =>
    {
        var token = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        // The integer style takes a sign and surrounding spaces but no decimals or group
        // separators, and a value beyond int fails too. For example, --frames 1.5 gives "--frames
        // expects a whole number, not '1.5'".
        if (int.TryParse(token, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int value)) return value;
        result.AddError($"{option.Name} expects a whole number, not '{token}'");
        return null;
    };

    /// <summary>
    /// The bound itself passes: with a minimum of 1, --frames 1 is accepted and --frames 0 is
    /// refused with "--frames must be 1 or more, not 0".
    /// </summary>
    private static void AtLeast(Option<int?> option, int minimum) => option.Validators.Add(result =>
    {
        // A token that is not a number already carries its own error.
        if (result.Tokens.Count == 1 && int.TryParse(result.Tokens[0].Value, out int value) && value < minimum)
            result.AddError($"{option.Name} must be {minimum} or more, not {value}");
    });

    /// <summary>
    /// Parses <paramref name="args"/>. Returns the options, or null with <paramref name="exitCode"/> set when the
    /// run should end at once (help shown: 0; bad options: 2).
    /// </summary>
    public static LaunchOptions? Parse(string[] args, TextWriter output, TextWriter error, out int exitCode)
    {
        var root = BuildRoot();
        var result = root.Parse(args);
        exitCode = 0;
        if (result.Errors.Count > 0)
        {
            foreach (var e in result.Errors) error.WriteLine(e.Message);
            error.WriteLine();
            // Parsing --help afresh makes the library print its own usage text; both writers are
            // the error one, so nothing lands in the normal output.
            root.Parse("--help").Invoke(new InvocationConfiguration { Output = error, Error = error });
            exitCode = UsageError;
            return null;
        }
        // Help is recognised by the type name of its action, so this test depends on the library's
        // naming. The exit code is still the 0 set above.
        if (result.Action is not null && result.Action.GetType().Name.Contains("Help"))
        {
            result.Invoke(new InvocationConfiguration { Output = output, Error = error });
            return null;
        }
        return new LaunchOptions
        {
            DataDir = result.GetValue(DataDir),
            Headless = result.GetValue(Headless),
            Frames = result.GetValue(Frames),
            Scene = result.GetValue(Scene),
            Level = result.GetValue(Level),
            Bot = result.GetValue(Bot),
            Seed = result.GetValue(Seed),
            Screenshot = result.GetValue(Screenshot),
            DumpSettings = result.GetValue(DumpSettings),
            Uncapped = result.GetValue(Uncapped),
        };
    }
}
