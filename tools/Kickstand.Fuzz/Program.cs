using Kickstand.Fuzz;

// Usage: Kickstand.Fuzz pictures|courses|links|country [count] [decoder: engine|stb|stb-whole], or: course FILE
// Runs mutated inputs through the game's readers and counts hangs, slow inputs and escaped exceptions.
var what = args.Length > 0 ? args[0] : "all";
if (what == "course")
{
    TextFuzz.OneCourse(args[1]);
    return 0;
}
int count = args.Length > 1 ? int.Parse(args[1]) : 100_000;
int workers = Math.Clamp(Environment.ProcessorCount / 3, 1, 4);
if (what is "pictures" or "all") PictureFuzz.Run(args.Length > 2 ? args[2] : "engine", count, workers);
if (what is "courses" or "all") TextFuzz.Courses(count);
if (what is "links" or "all") TextFuzz.Links(count);
if (what is "country" or "all") TextFuzz.Countries(count);
return 0;
