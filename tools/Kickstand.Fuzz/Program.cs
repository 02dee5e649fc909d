using Kickstand.Fuzz;

// Usage: Kickstand.Fuzz pictures|courses|links|country [count] [decoder: engine|stb]
// Runs mutated inputs through the game's readers and counts hangs, slow inputs and escaped exceptions.
var what = args.Length > 0 ? args[0] : "all";
int count = args.Length > 1 ? int.Parse(args[1]) : 100_000;
int workers = Math.Clamp(Environment.ProcessorCount / 3, 1, 4);
if (what is "pictures" or "all") PictureFuzz.Run(args.Length > 2 ? args[2] : "engine", count, workers);
return 0;
