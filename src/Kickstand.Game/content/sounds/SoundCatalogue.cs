using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using Kickstand.Engine;

namespace Kickstand.Game.Content;

/// <summary>
/// Every sound of the game by name, synthesized on first request (or ahead of time in the background) and then
/// shared. Building is deterministic: a clip is the same on every machine, whenever and on whatever thread it is made.
/// </summary>
public static class SoundCatalogue
{
    public const int SampleRate = AudioClip.DefaultSampleRate;

    private sealed record Entry(bool Loops, Func<float[]> Build);

    private static readonly Dictionary<string, Entry> Entries = BuildTable();

    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Clips = new(StringComparer.Ordinal);

    /// <summary>Every name the catalogue can build.</summary>
    public static IReadOnlyCollection<string> Names => Entries.Keys;

    /// <summary>Whether the sound is made to repeat seamlessly (music, ambiences, the engine).</summary>
    public static bool IsLoop(string name) => Entries.TryGetValue(name, out var entry) && entry.Loops;

    public static bool Contains(string name) => Entries.ContainsKey(name);

    /// <summary>The clip of that name; fails with the known names when there is none.</summary>
    public static AudioClip Get(string name)
    {
        if (TryGet(name, out var clip)) return clip;
        throw new KeyNotFoundException($"There is no sound named '{name}'. Sounds: {string.Join(", ", Entries.Keys.Order(StringComparer.Ordinal))}");
    }

    public static bool TryGet(string name, [NotNullWhen(true)] out AudioClip? clip)
    {
        if (!Entries.TryGetValue(name, out var entry))
        {
            clip = null;
            return false;
        }
        clip = Clips.GetOrAdd(name, static (key, e) => new Lazy<AudioClip>(() => new AudioClip(key, e.Build(), SampleRate)), entry).Value;
        return true;
    }

    /// <summary>A fresh build of the named clip's samples, bypassing the shared copy (for measuring).</summary>
    internal static float[] BuildUncached(string name) => Entries[name].Build();

    /// <summary>Builds every clip on background threads, so no scene waits for its sounds; requests meanwhile wait only for their own clip.</summary>
    public static Task PrepareInBackground() => Task.Run(() => Parallel.ForEach(Entries.Keys, name => Get(name)));

    private static Dictionary<string, Entry> BuildTable()
    {
        var table = new Dictionary<string, Entry>(StringComparer.Ordinal);
        foreach (var piece in MusicPieces.All) table.Add(piece.Name, new Entry(true, () => MusicComposer.Render(piece, SampleRate)));
        table.Add("EngineSound", new Entry(true, EngineLoop.Build));
        table.Add("AirportLevel", new Entry(true, Ambiences.Airport));
        table.Add("ForestLevel", new Entry(true, Ambiences.Forest));
        table.Add("WaterLevel", new Entry(true, Ambiences.Water));
        table.Add("SkyLevel", new Entry(true, Ambiences.Sky));
        foreach (var (name, build) in EffectSounds.All) table.Add(name, new Entry(false, build));
        foreach (var (name, build) in Jingles.All) table.Add(name, new Entry(false, build));
        foreach (var (name, build) in VoiceStandIns.All) table.Add(name, new Entry(false, build));
        return table;
    }
}
