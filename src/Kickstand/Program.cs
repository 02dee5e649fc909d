namespace Kickstand;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, Console.Out, Console.Error, out int exitCode);
        return options is null ? exitCode : Launcher.Run(options, Console.Out, Console.Error);
    }
}
