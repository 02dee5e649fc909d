namespace Kickstand.Engine;

/// <summary>
/// A loaded scene: its name, build index and the entry its load was handed. The objects that survive loads live
/// in a scene of their own.
/// </summary>
public sealed class Scene
{
    internal Scene(string name, int buildIndex, object? entry = null)
    {
        Name = name;
        BuildIndex = buildIndex;
        Entry = entry;
    }

    public string Name { get; }

    /// <summary>Position in the build order; -1 for the scene of survivors and the empty start scene.</summary>
    public int BuildIndex { get; }

    /// <summary>What the caller of the load handed in for the builder (which level, say); null when nothing.</summary>
    public object? Entry { get; }

    public override string ToString() => $"Scene({Name}, {BuildIndex})";
}

/// <summary>One scene the game can load: a name, a build index and the code that assembles it.</summary>
public sealed class SceneDefinition
{
    public SceneDefinition(string name, Action build, Func<object?>? prepare = null, Action<object?>? buildPrepared = null)
    {
        Name = name;
        Build = build;
        Prepare = prepare;
        BuildPrepared = buildPrepared;
    }

    /// <summary>A scene whose builder receives the entry its load was handed.</summary>
    public SceneDefinition(string name, Action<object?> buildWithEntry) : this(name, static () => { })
    {
        BuildWithEntry = buildWithEntry;
    }

    /// <summary>
    /// A scene made ready over several frames: <paramref name="steps"/> says, for the entry of a load, what to do
    /// before the builder runs; a background load does one step a frame and reports its progress by them. Steps do
    /// ahead what the builder would otherwise do itself, so a step that fails only costs time.
    /// </summary>
    public SceneDefinition(string name, Action<object?> buildWithEntry, Func<object?, IReadOnlyList<Action>> steps) : this(name, buildWithEntry)
    {
        Steps = steps;
    }

    public string Name { get; }

    /// <summary>Creates the scene's objects on the main thread.</summary>
    public Action Build { get; }

    /// <summary>Optional work that a background load does off the main thread first (reading files, building meshes).</summary>
    public Func<object?>? Prepare { get; }

    /// <summary>When set, used instead of <see cref="Build"/> with what <see cref="Prepare"/> returned.</summary>
    public Action<object?>? BuildPrepared { get; }

    /// <summary>When set, used instead of <see cref="Build"/> with the entry of the load.</summary>
    public Action<object?>? BuildWithEntry { get; }

    /// <summary>The steps that make the scene ready for a load's entry; none when not set.</summary>
    public Func<object?, IReadOnlyList<Action>>? Steps { get; }

    public int BuildIndex { get; internal set; } = -1;
}
