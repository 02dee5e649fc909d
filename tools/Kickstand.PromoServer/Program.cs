/*
 * Builds a command line with two subcommands that share the folder option: one serves the folder
 * over HTTP, the other writes its content and ends. Serving registers the faults first, then
 * starts the server and blocks until a stop signal. The number each action returns becomes the
 * exit code.
 */
using System.CommandLine;
using Kickstand.PromoServer;

// Serves the cross-promotion folder on 127.0.0.1 for playing and testing, or writes its content anew.
var root = new Option<string?>("--root") { Description = "Folder to serve or write (default: the game's cross-promotion content)", HelpName = "DIR" };
var port = new Option<int>("--port") { Description = "Port on 127.0.0.1", DefaultValueFactory = _ => 8765, HelpName = "N" };
var faults = new Option<string[]>("--fault") { Description = "Make a path misbehave: PATH=MODE, MODE one of " + string.Join(", ", Enum.GetNames<ServerFault>()), HelpName = "PATH=MODE", AllowMultipleArgumentsPerToken = false };

var serve = new Command("serve", "Serve the folder until stopped") { root, port, faults };
serve.SetAction(parse =>
{
    var folder = parse.GetValue(root) ?? ContentFolder.Default();
    using var server = new ContentServer(folder, parse.GetValue(port));
    // Runs before Start, so a bad spec ends with code 2 and nothing has been served.
    foreach (var spec in parse.GetValue(faults) ?? [])
    {
        // Splits at the first '=' only: "/a.png=hang" gives "/a.png" and "hang", which matches
        // Hang because case is ignored.
        var parts = spec.Split('=', 2);
        if (parts.Length != 2 || !parts[0].StartsWith('/') || !Enum.TryParse<ServerFault>(parts[1], ignoreCase: true, out var mode))
        {
            Console.Error.WriteLine($"--fault '{spec}': expected /PATH=MODE with MODE one of {string.Join(", ", Enum.GetNames<ServerFault>())}");
            return 2;
        }
        server.SetFault(parts[0], mode);
    }
    server.Start();
    Console.WriteLine($"Serving {folder} at {server.BaseUrl}/ (Ctrl+C stops)");
    var stopped = new ManualResetEventSlim();
    // Cancelling the default Ctrl+C handling keeps the process alive, so Wait returns and the
    // using declaration disposes the server.
    Console.CancelKeyPress += (_, e) => { e.Cancel = true; stopped.Set(); };
    AppDomain.CurrentDomain.ProcessExit += (_, _) => stopped.Set();
    stopped.Wait();
    return 0;
});

var generate = new Command("generate", "Write the link files, pictures and country answer into the folder") { root };
generate.SetAction(parse =>
{
    var folder = parse.GetValue(root) ?? ContentFolder.Default();
    ContentGenerator.Write(folder);
    Console.WriteLine($"Wrote the cross-promotion content to {folder}");
    return 0;
});

var command = new RootCommand("The cross-promotion server of Kickstand's house ads") { serve, generate };
return command.Parse(args).Invoke();
