namespace Kickstand;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, Console.Out, Console.Error, out int exitCode);
        if (options is null) return exitCode;
        try
        {
            return Launcher.Run(options, Console.Out, Console.Error);
        }
        catch (Exception ex)
        {
            // Whatever slipped past every other check ends the run with one line, not a stack trace.
            Console.Error.WriteLine($"Kickstand stopped: {ex.GetType().Name}: {ex.Message}");
            Kickstand.Engine.Log.Error(ex, "Kickstand stopped");
            Kickstand.Engine.Log.Flush();
            return 1;
        }
    }
}
