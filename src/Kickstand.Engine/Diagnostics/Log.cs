using Serilog;
using Serilog.Events;

namespace Kickstand.Engine;

public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>
/// The application's log: the console and a rolling file. Listeners (tests, the on-screen console) hear every
/// line too.
/// </summary>
public static class Log
{
    private static ILogger _logger = new LoggerConfiguration().MinimumLevel.Debug().CreateLogger();
    private static readonly List<Action<LogLevel, string>> Listeners = new();

    /// <summary>
    /// Writes to the console (unless <paramref name="console"/> is false) and, with a file, to a rolling file of
    /// that name: "logs/app-.log" becomes "logs/app-20250101.log", a new one each day.
    /// </summary>
    public static void Configure(string? file, bool console = true, bool verbose = false)
    {
        var config = new LoggerConfiguration().MinimumLevel.Is(verbose ? LogEventLevel.Debug : LogEventLevel.Information);
        // The console gets one line per message, the exception's type and message included; the file keeps the stack.
        if (console) config = config.WriteTo.Console(standardErrorFromLevel: LogEventLevel.Verbose, outputTemplate: "[{Level:u3}] {Message:lj}{Failure}{NewLine}");
        if (file is not null && CannotWrite(file) is { } why)
        {
            if (console) Console.Error.WriteLine($"[WRN] The log cannot be written to {Path.GetDirectoryName(Path.GetFullPath(file))} ({why}); it goes to the console only");
            file = null;
        }
        if (file is not null)
        {
            config = config.WriteTo.File(file,
                rollingInterval: RollingInterval.Day, retainedFileCountLimit: 7, fileSizeLimitBytes: 10 * 1024 * 1024,
                rollOnFileSizeLimit: true, outputTemplate: "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} [{Level:u3}] {Message:lj}{Failure}{NewLine}{Exception}");
        }
        var old = _logger;
        _logger = config.CreateLogger();
        (old as IDisposable)?.Dispose();
    }

    /// <summary>Why a log file could not be written next to <paramref name="file"/>'s pattern, or null when it can.</summary>
    private static string? CannotWrite(string file)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(file))!;
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, $".write-test-{Environment.ProcessId}");
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return ex.Message;
        }
    }

    public static void Flush() => (_logger as IDisposable)?.Dispose();

    public static void AddListener(Action<LogLevel, string> listener)
    {
        lock (Listeners) Listeners.Add(listener);
    }

    public static void RemoveListener(Action<LogLevel, string> listener)
    {
        lock (Listeners) Listeners.Remove(listener);
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message, null);
    public static void Info(string message) => Write(LogLevel.Info, message, null);
    public static void Warn(string message) => Write(LogLevel.Warning, message, null);
    public static void Error(string message) => Write(LogLevel.Error, message, null);
    public static void Error(Exception ex, string message) => Write(LogLevel.Error, message, ex);

    private static void Write(LogLevel level, string message, Exception? ex)
    {
        // The message is passed as a property so braces in it are never read as a template.
        var logger = ex is null ? _logger : _logger.ForContext("Failure", $": {ex.GetType().Name}: {ex.Message}");
        switch (level)
        {
            case LogLevel.Debug: logger.Debug(ex, "{Text:l}", message); break;
            case LogLevel.Info: logger.Information(ex, "{Text:l}", message); break;
            case LogLevel.Warning: logger.Warning(ex, "{Text:l}", message); break;
            default: logger.Error(ex, "{Text:l}", message); break;
        }
        Action<LogLevel, string>[] listeners;
        lock (Listeners)
        {
            if (Listeners.Count == 0) return;
            listeners = Listeners.ToArray();
        }
        var line = ex is null ? message : $"{message}: {ex.GetType().Name}: {ex.Message}";
        foreach (var listener in listeners) listener(level, line);
    }
}
