namespace Kickstand.Samples;

/// <summary>The game's own command line and launcher, with the demo scenes added: <c>--scene RenderDemo</c>.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, Console.Out, Console.Error, out int exitCode);
        return options is null ? exitCode : Launcher.Run(options, Console.Out, Console.Error, DemoScenes.Register);
    }
}
