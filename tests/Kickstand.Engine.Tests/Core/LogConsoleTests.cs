/*
 * Checks what the logger sends to the console and to its file, with Console.Error swapped for a
 * string buffer and the files kept in a temporary folder. Dispose switches the logger off first,
 * then restores the stream and deletes the folder. Tests pick out their own lines by a marker
 * text, so other output does not disturb them.
 */
namespace Kickstand.Engine.Tests.Core;

public sealed class LogConsoleTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the real stream and not
    /// the buffer.
    /// </summary>
    private readonly TextWriter _realError = Console.Error;
    private readonly StringWriter _console = new();
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("kickstand-log-");

    public LogConsoleTests() => Console.SetError(_console);

    public void Dispose()
    {
        Log.Configure(null, console: false);
        Console.SetError(_realError);
        _folder.Delete(recursive: true);
    }

    private string[] ConsoleLines(string marker) => _console.ToString().Split('\n').Where(l => l.Contains(marker)).ToArray();

    [Fact]
    public void A_handled_error_is_one_line_on_the_console_and_keeps_its_stack_in_the_file()
    {
        var file = Path.Combine(_folder.FullName, "logs", "game-.log");
        Log.Configure(file);
        // Thrown and caught because an exception has no stack trace until it is thrown, and the
        // file is checked for one.
        try { throw new InvalidOperationException("the cable came loose"); }
        catch (InvalidOperationException ex) { Log.Error(ex, "Console-check failure"); }
        Log.Configure(null, console: false);

        // Splitting on '\n' leaves a '\r' behind where lines end in "\r\n".
        Assert.Equal(["[ERR] Console-check failure: InvalidOperationException: the cable came loose"], ConsoleLines("Console-check").Select(l => l.TrimEnd('\r')));
        Assert.DoesNotContain("   at ", _console.ToString());
        var written = File.ReadAllText(Assert.Single(Directory.GetFiles(Path.GetDirectoryName(file)!)));
        Assert.Contains("the cable came loose", written);
        Assert.Contains("   at ", written);
    }

    [Fact]
    public void A_log_folder_that_cannot_be_written_is_reported_once_on_the_console()
    {
        // A plain file takes the folder's name, so the log folder cannot be created there.
        var blocked = Path.Combine(_folder.FullName, "logs");
        File.WriteAllText(blocked, "a file where the log folder belongs");
        Log.Configure(Path.Combine(blocked, "game-.log"));
        Log.Warn("Console-check after");
        Log.Warn("Console-check again");

        Assert.Single(ConsoleLines("The log cannot be written"));
        // Both warnings still reach the console although the file is unavailable.
        Assert.Equal(2, ConsoleLines("Console-check").Length);
    }
}
