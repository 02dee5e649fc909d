/*
 * Starts the samples assembly through dotnet, wrapping it in xvfb-run when a window is wanted and
 * DISPLAY is unset or empty. The caller's arguments come first and the data folder is appended
 * last. It returns the exit code together with standard output followed by standard error.
 */
using System.Diagnostics;

namespace Kickstand.Samples.Tests;

/// <summary>Runs the built executable in its own process: with a window (on a virtual display when there is none) or without a display at all.</summary>
internal static class DemoProcess
{
    public static (int Exit, string Output) Launch(string dataFolder, bool removeDisplay, params string[] args)
    {
        var executable = Path.Combine(AppContext.BaseDirectory, "Kickstand.Samples.dll");
        bool hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var start = new ProcessStartInfo(!removeDisplay && !hasDisplay ? "xvfb-run" : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (!removeDisplay && !hasDisplay)
        {
            // The -a switch picks a free display number and -s passes the quoted screen settings
            // to the virtual server; the final dotnet is the command xvfb-run starts.
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24 -noreset", "dotnet" }) start.ArgumentList.Add(a);
        }
        start.ArgumentList.Add(executable);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(dataFolder);
        if (removeDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        using var process = Process.Start(start)!;
        // Both streams are read while the process runs, since a full pipe would block it and the
        // wait would time out.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(120_000), "the demo did not finish within two minutes");
        return (process.ExitCode, output.Result + error.Result);
    }
}
