namespace Kickstand.Engine;

/// <summary>A loaded scene: its name and build index. The objects that survive loads live in a scene of their own.</summary>
public sealed class Scene
{
    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>Position in the build order; -1 for the scene of survivors and the empty start scene.</summary>
    public int BuildIndex { get; }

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

    public string Name { get; }

    /// <summary>Creates the scene's objects on the main thread.</summary>
    public Action Build { get; }

    /// <summary>Optional work that a background load does off the main thread first (reading files, building meshes).</summary>
    public Func<object?>? Prepare { get; }

    /// <summary>When set, used instead of <see cref="Build"/> with what <see cref="Prepare"/> returned.</summary>
    public Action<object?>? BuildPrepared { get; }

    public int BuildIndex { get; internal set; } = -1;
}
